using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>
/// The answer board (tag "AnswerBoard"): hosts "Answer/Answer" + the last hint's number; its
/// answer puts the room back itself and then sends "CloseProc", which gives the interface and
/// camera back and removes the board.
/// </summary>
public sealed class AnswerBoard : Behaviour
{
    /// <summary>The board's tag.</summary>
    public const string TAG = "AnswerBoard";
    /// <summary>Resource path of an answer without its number.</summary>
    public const string ANSWER_PATH = "Answer/Answer";

    /// <summary>The camera's local position, rotation (Euler degrees) and field of view when the board opened.</summary>
    public Vector3 m_CameraPos;
    public Vector3 m_CameraRotate;
    public float m_CameraFOV;
    /// <summary>The answer content object.</summary>
    public SceneObject? AnswerObj { get; private set; }

    private CameraBackup? _camera;
    private bool _closed;

    protected override void Start()
    {
        Messenger.SendToTag("UIController", "DispHintUI");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", false);
        _camera = CameraBackup.Take(World);
        if (_camera is { } c) (m_CameraPos, m_CameraRotate, m_CameraFOV) = (c.Position, c.Euler, c.FieldOfView);
        AnswerObj = HintBoard.LoadShow(World, Owner, ANSWER_PATH, App.hintNo);
        if (AnswerObj is null) CloseProc();
    }

    /// <summary>Gives the interface back, puts the camera back and removes the board.</summary>
    public void CloseProc()
    {
        if (_closed) return;
        _closed = true;
        Messenger.SendToTag("UIController", "UnDispHintUI");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", true);
        _camera?.Restore(World);
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
