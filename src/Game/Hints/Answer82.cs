using Yashiki.Engine.Messaging;

namespace Yashiki.Game.Hints;

/// <summary>The footprints' answer: page n shows step n + 1 of the footprints; closing starts them again.</summary>
public sealed class Answer82 : AnswerBase
{
    protected override void SetObjectState()
    {
        if (m_PageNo <= 5) Messenger.Send(RoomPart("ashiato"), "HelpDispAshiato", m_PageNo + 1);
    }

    protected override void RestoreObject() => Messenger.Send(RoomPart("ashiato"), "StartAshiato");
}
