/*
 * Sends one SetRoom message to a RoomController and checks that characters and board take the
 * poses the saved progress calls for. Flags and board contents have to be written before the
 * message, because the set-up works from them, and one frame runs before anything is read.
 */
using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Room;

namespace Yashiki.Game.Tests.Gimmicks;

public class RoomSetUpTests
{
    [Fact]
    public void TheRoomControllersSetUpPosesTheCharactersAndTheBoardFromTheSavedProgress()
    {
        var w = new GimmickWorld();
        w.Room.AddComponent<RoomController>();
        foreach (var n in new[] { 11, 17, 61, 63 }) ApplicationController.eventInfo[n] = true;
        // Slot 5 gets one eye, so its object must be shown at that slot's place, while the eye
        // that was not put on the board stays hidden.
        ApplicationController.mojiban[5] = MedamaController.MEDAMA_KIRO;
        Messenger.SendToTag("RoomController", "SetRoom");
        w.Run(GimmickWorld.Frame);

        Assert.True(w.Part("Character/chara_furanken/chara_furanken_bolt_right").ActiveSelf);
        Assert.True(w.Chara<KuroDenwaJuwaki>("kuro_denwa").m_OnCall);
        var ghost3 = w.Chara<CharaObake3>("Character/chara_obake3");
        Assert.True(ghost3.m_OnUpDown);
        Assert.Equal(new Vector3(-18.149f, 1.518f, 1.055f), ghost3.m_StartPos);
        Assert.Equal(new Vector3(-10.688f, 1.813f, -4.784f), w.Part("Character/chara_obake4").Transform.LocalPosition);
        Assert.True(w.Part("set_item_medama_kiro").ActiveSelf);
        Assert.Equal(new Vector3(-0.785f, 1.417f, -19.7358f), w.Part("set_item_medama_kiro").Transform.LocalPosition);
        Assert.False(w.Part("set_item_medama_aka").ActiveSelf);
    }
}
