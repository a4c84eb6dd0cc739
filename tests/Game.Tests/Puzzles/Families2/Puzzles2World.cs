using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Fakes;

namespace Yashiki.Game.Tests.Puzzles.Families2;

/// <summary>
/// The test room of tests/Content/Puzzles2, the application controller, stand-in controllers and
/// one test screen under a 720 x 1280 canvas (one unit a pixel). Taps go through the input queue
/// and the real hit test, one frame each.
/// </summary>
internal sealed class Puzzles2World : ScreenWorld
{
    // Again here: tests import this world's statics, and an import leaves out inherited ones.
    public new const float Frame = ScreenWorld.Frame;

    public readonly SceneObject Room;
    public SceneObject Screen => ShownScreen!;

    public static string ContentRoot { get; } = RepoPath(Path.Combine("tests", "Content", "Puzzles2"));

    public Puzzles2World(string screen) : base(new())
    {
        InstallUi(new[] { "UIController", "AudioMixerController", "PanelWall", "ItemController" }, o => o.AddComponent<CueRecorder>().Log = Cues);
        Game.AddController();
        UseResources(new FileResources(ContentRoot, world: World));
        Room = Instantiate("Room/Puzzles2Room");
        Room.AddComponent<RoomCues>().Log = Cues;
        CreateCanvas();
        World.Step(Frame);                                   // the controller's start-up
        Enter(screen);
    }

    /// <summary>Leaves the screen and builds the same one afresh, as the panel does.</summary>
    public void Reenter() => Reenter(Screen.Name.Replace("Screen", ""));

    /// <summary>The room set-up, as the title or a new game runs it.</summary>
    public void SetRoom()
    {
        var room = Room.GetComponent<RoomController>() ?? Room.AddComponent<RoomController>();
        room.SetRoom();
    }

    public SceneObject Part(string path) => Room.Find(path) ?? throw new InvalidOperationException("no part " + path);

    /// <summary>Taps each area in turn and lets each move finish.</summary>
    public void Taps(string unit, float settle, params string[] areas)
    {
        foreach (var area in areas)
        {
            Assert.True(Tap(unit, area), $"{unit}/{area} cannot be tapped");
            Run(settle);
        }
    }

    public static void AssertTurned(SceneObject part, Vector3 euler)
    {
        var expected = EulerMath.FromEuler(euler);
        Assert.True(Math.Abs(Quaternion.Dot(expected, part.Transform.Rotation)) > 0.9999f,
            $"{part.Path} is at {part.Transform.LocalEulerAngles}, expected {euler}");
    }
}
