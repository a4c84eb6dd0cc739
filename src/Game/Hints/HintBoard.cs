using System.Globalization;
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>
/// The hint board (tag "HintBoard"): chooses the hint for the state of the game, hosts its content
/// object "Hint/Hint" + number over the room, and on "CloseProc" puts room, interface and camera back.
/// </summary>
public sealed class HintBoard : Behaviour
{
    /// <summary>The board's tag.</summary>
    public const string TAG = "HintBoard";
    /// <summary>Resource path of a hint without its number.</summary>
    public const string HINT_PATH = "Hint/Hint";
    /// <summary>The hints that do not come from the order list.</summary>
    public const int RIDDLE_HINT = 85, BOOK_HINT = 53;

    /// <summary>The chosen hint.</summary>
    public int m_HintNo;
    /// <summary>The camera's local position, rotation (Euler degrees) and field of view when the board opened.</summary>
    public Vector3 m_CameraPos;
    public Vector3 m_CameraRotate;
    public float m_CameraFOV;
    /// <summary>The hint content object.</summary>
    public SceneObject? m_HintObj;
    /// <summary>Event numbers in the order the game expects them (content).</summary>
    public int[] m_HintJunbanNo = new int[50];

    private CameraBackup? _camera;
    private bool _closed;

    /// <summary>
    /// The hint for the state of the game: 0 once cleared; else, walking the order list, 85 while a
    /// frog-mage riddle is pending, 53 while flags 51 and 52 are set and 53 and 55 are not, or the
    /// first entry whose flag is unset; 0 when every entry is set.
    /// </summary>
    public static int ChooseHintNo(IReadOnlyList<int> order)
    {
        var flags = App.eventInfo;
        if (flags[Const.Event.DOOR]) return 0;
        foreach (int entry in order)
        {
            if (App.kaeruMageShutudai == Const.KaeruMageShutudai.ARI) return RIDDLE_HINT;
            if (flags[51] && flags[52] && !flags[53] && !flags[55]) return BOOK_HINT;
            // An entry outside the flags cannot be reached; it is passed over.
            if (entry < 0 || entry >= flags.Length) continue;
            if (!flags[entry]) return entry;
        }
        return 0;
    }

    protected override void Start()
    {
        Messenger.SendToTag("UIController", "DispHintUI");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", false);
        _camera = CameraBackup.Take(World);
        if (_camera is { } c) (m_CameraPos, m_CameraRotate, m_CameraFOV) = (c.Position, c.Euler, c.FieldOfView);

        m_HintNo = ChooseHintNo(m_HintJunbanNo);
        App.hintNo = m_HintNo;
        m_HintObj = LoadShow(World, Owner, HINT_PATH, m_HintNo);
        // Nothing to show would leave the player under an empty board.
        if (m_HintObj is null) CloseProc();
    }

    /// <summary>Builds "path + number" under the board; a missing one falls back to number 0 (logged); null when neither exists.</summary>
    internal static SceneObject? LoadShow(World world, SceneObject board, string path, int number)
    {
        var resources = world.Services.Find<IResources>();
        if (resources is null) return null;
        string wanted = path + number.ToString(CultureInfo.InvariantCulture);
        string chosen = wanted;
        if (!resources.Exists(wanted))
        {
            chosen = path + "0";
            Log.Warn($"{board.Name}: no content \"{wanted}\"; \"{chosen}\" is shown instead");
        }
        var show = resources.Exists(chosen) ? resources.Instantiate(chosen, board) : null;
        if (show is null)
        {
            Log.Error($"{board.Name}: \"{chosen}\" cannot be shown; the board closes");
            return null;
        }
        show.Transform.LocalPosition = Vector3.Zero;
        return show;
    }

    /// <summary>Closes the board: the room put back, the interface given back, the camera where it was.</summary>
    public void CloseProc()
    {
        if (_closed) return;
        _closed = true;
        if (m_HintObj is not null) Messenger.SendSilent(m_HintObj, "SetRestoreObject");
        Messenger.SendToTag("UIController", "UnDispHintUI");
        Messenger.SendToTag("ItemController", "SetActiveItemSlot", true);
        _camera?.Restore(World);
        // Hidden at once, so a board asked for in this frame finds none open.
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
