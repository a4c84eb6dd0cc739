/*
 * Follows the game through its main stages: title, play, back to the title, and the clear
 * sequence. The tests drive the UI controller with messages and then compare the three UI layers,
 * the static state in ApplicationController, the camera, the audio output and the messages that
 * FlowWorld's recorders noted. Timed checks rely on the 0.25 s frame, so Run lands exactly on the
 * moments that are tested.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Ui;

public class GameFlowTests
{
    /// <summary>
    /// Takes all three layers together, so a test that expects one layer also proves that the other
    /// two are hidden.
    /// </summary>
    private static void AssertLayers(FlowWorld f, bool title, bool game, bool clear)
    {
        Assert.Equal(title, f.Ui("TitleUI").ActiveSelf);
        Assert.Equal(game, f.Ui("GameUI").ActiveSelf);
        Assert.Equal(clear, f.Ui("ClearUI").ActiveSelf);
    }

    [Fact]
    public void StartUpShowsTheTitleWithTheCameraAtTheTitlePlacement()
    {
        var f = new FlowWorld().Start();

        AssertLayers(f, title: true, game: false, clear: false);
        Assert.Equal(0, App.nowScreenNo);
        var title = SetCameraPos.ScreenPos(Const.CameraPos.TITLE);
        Assert.Equal(title.cameraPos, f.Camera.Transform.LocalPosition);
        // The angles are compared by distance with a tolerance of 0.001, while the position and
        // field of view must match exactly.
        Assert.True(Vector3.Distance(title.cameraRotate, f.Camera.Transform.LocalEulerAngles) < 1e-3f);
        Assert.Equal(title.cameraFOV, f.Camera.FieldOfView);     // 540 x 960 is in no class
        // Filtering first ignores other recorded messages, so this passes when SetRoom was sent
        // exactly once during start-up.
        Assert.Equal(new[] { "SetRoom" }, f.Sent.Where(s => s == "SetRoom"));
        // The start-up's sound settings reached the mixer.
        Assert.True(f.Mixer.GetFloat("MusicVolume", out var music) && music == 0f);
    }

    /// <summary>
    /// The last number counts SetRoom from start-up onwards: a new game adds one to the title's own
    /// call, giving 2, while continuing leaves it at 1. The riddle value decides the first screen,
    /// 100 or 805, in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, Const.KaeruMageShutudai.NASHI, 100, 2)]
    [InlineData(false, Const.KaeruMageShutudai.ARI, 805, 2)]
    [InlineData(true, Const.KaeruMageShutudai.NASHI, 100, 1)]   // continuing keeps the room set up at the title
    [InlineData(true, Const.KaeruMageShutudai.ARI, 805, 1)]
    public void GamePlayStartsOnTheFirstScreenWithTheMusic(bool continued, int riddle, int screen, int setRooms)
    {
        var f = new FlowWorld(w =>
        {
            // Stored in the setup callback, which runs before Start installs the game, so the
            // values are there when the game first reads its store.
            w.Store.SetInt("SaveGameOn", 1);
            w.Store.SetInt("KaeruMageShutudai", riddle);
        }).Start();

        f.Send(continued ? "StartLoadGame" : "StartNewGame");
        f.World.Step(FlowWorld.FRAME);

        Assert.Equal(!continued, App.onNewGame);
        Assert.Equal(screen, App.nowScreenNo);
        Assert.NotNull(f.World.Find("UIController/PanelWallCanvas/Screen" + screen));
        AssertLayers(f, title: false, game: true, clear: false);
        Assert.Equal(setRooms, f.Sent.Count(s => s == "SetRoom"));
        Assert.Contains("InitItemProc", f.Sent);
        Assert.Contains(f.Audio.Playing, v => v.Clip == "Music" && v.Loop);
    }

    [Fact]
    public void TheTitleStopsTheMusic()
    {
        var f = new FlowWorld().Start();
        f.Send("StartNewGame");
        f.World.Step(FlowWorld.FRAME);

        f.Send("DispTitle");

        // No frame is stepped after DispTitle, so the music must stop and the layers must switch
        // within the message itself.
        Assert.DoesNotContain(f.Audio.Playing, v => v.Clip == "Music");
        AssertLayers(f, title: true, game: false, clear: false);
        Assert.Equal(0, App.nowScreenNo);
    }

    [Fact]
    public void TheClearScreenComesUnderTheFullFlashAtThreeSecondsAndTheFlashGoesAtFiveAndAHalf()
    {
        var f = new FlowWorld().Start();
        f.Send("StartNewGame");
        f.World.Step(FlowWorld.FRAME);
        var flash = f.World.FindWithTag("FadeObj")!.Find("EscapeFlashImage")!;
        var image = flash.GetComponent<UiImage>()!;
        var clearPlace = SetCameraPos.ScreenPos(Const.CameraPos.CLEAR);

        f.Send("DispGameClear");
        // The flag must be set in memory and also written to the store, where the first character
        // of the string belongs to index 0.
        Assert.True(App.eventInfo[0]);
        Assert.Equal('1', f.Store.GetString("EventInfo")[0]);
        Assert.False(f.Ui("TitleUI").ActiveSelf);

        // Two frames of 0.25 s. The flash object is already active here but still fully
        // transparent, so the fade-in has not begun to show.
        f.Run(0.5f);
        Assert.True(flash.ActiveSelf);
        Assert.Equal(0f, image.Color.A);
        f.Run(2.25f);                                         // 2.75 s: still flashing in over play
        Assert.InRange(image.Color.A, 0.9f, 0.999f);
        Assert.True(f.Ui("GameUI").ActiveSelf);
        Assert.False(f.Ui("ClearUI").ActiveSelf);

        f.Run(0.25f);                                         // 3 s: full white, the clear screen below it
        Assert.Equal(Color.White, image.Color);
        AssertLayers(f, title: false, game: false, clear: true);
        Assert.Equal(clearPlace.cameraPos, f.Camera.Transform.LocalPosition);
        Assert.Contains("SetClearObject", f.Sent);

        f.Run(0.75f);                                         // 3.75 s: held white
        Assert.Equal(1f, image.Color.A);
        f.Run(1.5f);                                          // 5.25 s: fading out
        Assert.True(flash.ActiveSelf);
        Assert.InRange(image.Color.A, 0.001f, 0.1f);
        f.Run(0.25f);                                         // 5.5 s: gone
        // The object is switched off as well as transparent, and the clear screen stays up after
        // it.
        Assert.False(flash.ActiveSelf);
        Assert.Equal(0f, image.Color.A);
        Assert.True(f.Ui("ClearUI").ActiveSelf);
    }
}
