/*
 * Builds the world in which hint and answer boards are tested and offers the calls that drive it.
 * The constructor sets up resources, interface, camera, board layer and recorder objects, after
 * which the UIController can open boards under Boards. The recorders write into the one Sent list,
 * so the order of messages across objects can be checked. A test taps with Tap, advances with
 * Step, looks through Open and Show, and reads and empties the messages with Take.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Tests.Core;
using Yashiki.Game.Tests.Media;
using Yashiki.Game.Tests.Ui;
using Yashiki.Game.Ui;

namespace Yashiki.Game.Tests.Hints;

/// <summary>
/// The interface controller with its board layer, a main camera at an awkward placement, and a
/// stand-in room: four kokeshi dolls, drawer 1 and door 2 as recorders. The hint content of
/// tests/Content/Hints lies over the repository's content.
/// </summary>
internal sealed class HintWorld
{
    public const float FRAME = 0.25f;
    public static readonly string TestContent = Path.Combine(Path.GetDirectoryName(RepoPaths.Content)!, "tests", "Content", "Hints");

    /// <summary>
    /// Field initialisers run before the constructor body, so the World used there already exists.
    /// </summary>
    public readonly GameWorld Game = new();
    public readonly List<string> Sent = new();
    public readonly Camera Camera;
    public readonly SceneObject Room;
    public readonly SceneObject Boards;
    public readonly UIController Ui;

    public World World => Game.World;

    public HintWorld()
    {
        // The order of the layers matters: the test content comes first and so covers content of
        // the same path in the repository.
        var resources = new LayeredResources(new FileResources(TestContent, world: World), new FileResources(RepoPaths.Content, world: World));
        World.Services.Set<IResources>(resources);
        UiSystem.Install(World, 540, 960);

        var cam = World.Create("Main Camera");
        // Camera means the type here; the field of that name is not assigned until the next line.
        cam.Tag = Camera.MainCameraTag;
        Camera = cam.AddComponent<Camera>();
        // Uneven values on each axis, so a camera that is reset or rounded instead of restored
        // fails the tests' exact comparisons.
        cam.Transform.LocalPosition = new Vector3(1.1f, 2.2f, 3.3f);
        cam.Transform.LocalEulerAngles = new Vector3(10.3f, 33.3f, 0.7f);
        Camera.FieldOfView = 71.3f;

        var ui = World.Create("UIController");
        ui.Tag = UIController.TAG;
        Ui = ui.AddComponent<UIController>();
        Boards = World.Create("BoardCanvas", ui);
        Boards.AddComponent<Canvas>();
        Ui.canvasParent = Boards;

        Room = Recorder("RoomController", "RoomController");
        for (int i = 1; i <= 4; i++)
        {
            var doll = World.Create("kokeshi_" + i, Room);
            doll.Transform.LocalPosition = new Vector3(-i, 0.5f, 7f);
            doll.AddComponent<Note>().Log = Sent;
        }
        // The first argument is the name used in the log and the second the tag, so a message to
        // the object tagged Hikidashi1 is logged as "Drawer1.Open".
        Recorder("Drawer1", "Hikidashi1");
        Recorder("Door2", "Hiraki2");
        Recorder("ItemController", "ItemController");
        Recorder("AudioMixerController", "AudioMixerController");
    }

    private SceneObject Recorder(string name, string tag)
    {
        var o = World.Create(name);
        o.Tag = tag;
        o.AddComponent<Note>().Log = Sent;
        return o;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FRAME);
    }

    /// <summary>The boards open on the board layer.</summary>
    public List<SceneObject> Open() => Boards.Children.Where(b => b.ActiveSelf && !b.IsDestroyPending).ToList();

    /// <summary>The open hint or answer content object.</summary>
    public SceneObject Show() => Open().Single().Children.Single();

    /// <summary>
    /// Fails unless exactly one board with one content object is open and the button accepts the
    /// tap. It does not step, so a test can place two taps in one frame.
    /// </summary>
    public void Tap(string button) => Assert.True(Show().Find(button)!.GetComponent<UiButton>()!.Tap());

    public List<string> Take(Func<string, bool>? which = null)
    {
        // ToList copies the entries before the clear; the lazy query would otherwise read an empty
        // list. Entries the filter rejects are lost too.
        var got = Sent.Where(which ?? (_ => true)).ToList();
        Sent.Clear();
        return got;
    }

    /// <summary>Writes down what the room, its fixtures and controllers are told.</summary>
    public sealed class Note : Behaviour
    {
        /// <summary>
        /// HintWorld replaces this list with Sent right after adding the component.
        /// </summary>
        public List<string> Log = new();
        private void Add(string what) => Log.Add($"{Owner.Name}.{what}");
        public void SetActiveItemSlot(bool on) => Add("SetActiveItemSlot " + on);
        public void PlaySystemButtonTapSound() => Add("Tap");
        /// <summary>
        /// Drawer and door methods write the same words; the owner's name in front tells them
        /// apart.
        /// </summary>
        public void OpenStateHikidashi() => Add("Open");
        public void CloseStateHikidashi() => Add("Close");
        public void RestoreStateHikidashi() => Add("Restore");
        public void OpenStateHiraki() => Add("Open");
        public void CloseStateHiraki() => Add("Close");
        public void RestoreStateHiraki() => Add("Restore");
        public void HintStarted() => Add("HintStarted");
        public void HintEnded() => Add("HintEnded");
        public void AnswerEnded() => Add("AnswerEnded");
        public void Nod() => Add("Nod");
    }
}
