using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Game.Tests.Fakes;

namespace Yashiki.Game.Tests.Puzzles;

/// <summary>
/// A world with the test room, stand-in controllers and one test screen from tests/Content/Puzzles
/// loaded under a canvas of 720 x 1280 (one unit a pixel); taps go through the input queue and the
/// real hit test, one frame each.
/// </summary>
internal sealed class PuzzleWorld : ScreenWorld
{
    // Again here: tests import this world's statics, and an import leaves out inherited ones.
    public new const float Frame = ScreenWorld.Frame;

    public readonly SceneObject Room;
    public SceneObject Screen => ShownScreen!;

    public static string ContentRoot { get; } = RepoPath(Path.Combine("tests", "Content", "Puzzles"));

    public PuzzleWorld(string screen, params string[] rooms) : base(new())
    {
        InstallUi(new[] { "UIController", "AudioMixerController", "PanelWall", "ItemController" }, o => o.AddComponent<CueRecorder>().Log = Cues);
        UseResources(new FileResources(ContentRoot, world: World));
        Room = Instantiate("Room/PuzzleRoom");
        foreach (var extra in rooms) _ = Instantiate(extra);
        CreateCanvas();
        Enter(screen);
    }

    public SceneObject Part(string path) => Room.Find(path) ?? World.Find(path) ?? throw new InvalidOperationException("no part " + path);

    public static void AssertTurned(SceneObject part, Vector3 euler)
    {
        var expected = EulerMath.FromEuler(euler);
        var actual = part.Transform.LocalRotation;
        Assert.True(Math.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{part.Path} is at {part.Transform.LocalEulerAngles}, expected {euler}");
    }
}
