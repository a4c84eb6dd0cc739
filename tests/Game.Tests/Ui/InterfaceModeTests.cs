/*
 * Checks how the interface adapts to the display size and the system language, and how messages
 * hide and restore parts of it. Display and language are set on the fake platform before the game
 * starts; the other tests send messages to a running game and compare active flags, positions and
 * recorded calls. Hiding is tested together with its counterpart, so a change to one side of a
 * pair should be checked against the other.
 */
using System.Numerics;
using Yashiki.Engine.Platform;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Ui;

public class InterfaceModeTests
{
    /// <summary>
    /// Sits on the lock picture and notes the calls that reach it. Messages find their receiver by
    /// method name, so these names must stay the same as the ones the UI controller sends.
    /// </summary>
    private sealed class LockRecorder : Behaviour
    {
        public readonly List<string> Log = new();
        public void LockKey() => Log.Add("LockKey");
        public void UnlockKey() => Log.Add("UnlockKey");
        public void UnlockKeyNoSound() => Log.Add("UnlockKeyNoSound");
    }

    /// <summary>
    /// The position is relative to the parent, so a button's expected value does not include the
    /// offset of the group that holds it.
    /// </summary>
    private static Vector3 At(FlowWorld f, string path) => f.Ui(path).Transform.LocalPosition;

    /// <summary>
    /// Size and language go in through the setup callback, before Start, because the start-up lays
    /// out the title and picks its camera view.
    /// </summary>
    private static FlowWorld StartOn(int width, int height, string system = "en") =>
        new FlowWorld(w => { w.Platform.DisplaySize = new DisplaySize(width, height); w.Platform.SystemLanguage = system; }).Start();

    [Fact]
    public void TheLayoutFollowsTheDisplayClass()
    {
        // Three displays with different proportions: 1080 x 2340 is about 2.17 times as high as
        // wide, 1536 x 2048 about 1.33 and 1600 x 2560 exactly 1.6. The first moves whole groups,
        // the second spreads the buttons inside a group that stays put, and the third keeps the
        // scene's layout.
        var tall = StartOn(1080, 2340);
        Assert.Equal(new Vector3(0, 468, 0), At(tall, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj"));
        Assert.Equal(new Vector3(0, -320, 0), At(tall, "GameUI/GameButtonGroup/MoveButtonObj"));
        Assert.Equal(new Vector3(0, -250, 0), At(tall, "TitleUI/TitleButtonObj"));
        Assert.Equal(new Vector3(0, 468, 0), At(tall, "GameUI/LockImage"));
        Assert.Equal(SetCameraPos.ScreenPos(Const.CameraPos.TITLE).camera919FOV, tall.Camera.FieldOfView);

        var square = StartOn(1536, 2048);
        Assert.Equal(new Vector3(-310, 0, 0), At(square, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj/MenuButton"));
        Assert.Equal(new Vector3(-210, 0, 0), At(square, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj/MusicButton"));
        Assert.Equal(new Vector3(310, 0, 0), At(square, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj/HintButton"));
        Assert.Equal(new Vector3(0, 570, 0), At(square, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj"));   // the scene's place

        var other = StartOn(1600, 2560);
        Assert.Equal(new Vector3(0, 570, 0), At(other, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj"));
        Assert.Equal(new Vector3(-300, 0, 0), At(other, "GameUI/GameButtonGroup/MenuButtonGroup/MenuObj/MenuButton"));
    }

    /// <summary>
    /// A null picture means that the link itself is hidden. Both Chinese codes lead to the same
    /// picture, so the script or region after the language does not matter for these two.
    /// </summary>
    [Theory]
    [InlineData("en-US", null)]
    [InlineData("ja-JP", "ImageJPN")]
    [InlineData("zh-TW", "ImageCH")]
    [InlineData("zh-Hans", "ImageCH")]
    [InlineData("ko-KR", "ImageKR")]
    public void TheMessengerLinkFollowsTheSystemLanguage(string system, string? picture)
    {
        // The game language is stored as Japanese: only the system language counts.
        var f = new FlowWorld(w => { w.Platform.SystemLanguage = system; w.Store.SetInt("Language", Const.Language.JAPANESE); }).Start();
        var link = f.Ui("TitleUI/MessengerObj");
        Assert.Equal(picture is not null, link.ActiveSelf);
        // With the link hidden there is no picture to compare, so the language children are not
        // examined.
        if (picture is null) return;
        // Keeps the names of the active children, so the comparison fails if a second picture is
        // on as well as if the right one is off.
        Assert.Equal(new[] { picture }, new[] { "ImageJPN", "ImageCH", "ImageKR" }.Where(n => link.Find(n)!.ActiveSelf));
    }

    /// <summary>
    /// The two 1536 x 2048 rows differ only in language: with the banner shown the buttons sit at
    /// -183, without it they stay at -300. The congratulations picture keeps its place and size in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, "ja-JP", true, 0f, -272f, 95f, 680f)]
    [InlineData(1536, 2048, "ko", true, 0f, -183f, 41f, 800f)]
    [InlineData(1536, 2048, "en", false, 0f, -300f, 41f, 800f)]   // hidden banner: the buttons stay
    [InlineData(1600, 2560, "en", false, 0f, -300f, 90f, 640f)]    // no class: the scene's layout
    public void TheClearScreenIsLaidOutForTheDisplayAndTheLanguage(int w, int h, string system, bool banner, float x, float buttonsY, float congratsY, float size)
    {
        var f = StartOn(w, h, system);
        f.Send("DispClearScreen");
        Assert.Equal(banner, f.Ui("ClearUI/MessengerBanner").ActiveSelf);
        Assert.Equal(new Vector3(x, buttonsY, 0), At(f, "ClearUI/ClearButtonObj"));
        Assert.Equal(new Vector3(0, congratsY, 0), At(f, "ClearUI/CongratsImage"));
        Assert.Equal(new Vector2(size, size), f.Ui("ClearUI/CongratsImage").GetComponent<UiRect>()!.Size);
        // The banner's own position is checked for the 1080 wide row alone; the other row with a
        // banner checks just that it is visible.
        if (banner && w == 1080) Assert.Equal(new Vector3(0, -399, 0), At(f, "ClearUI/MessengerBanner"));
    }

    [Fact]
    public void CinemaModeHidesTheMenuAndMoveButtonsAndEndingItFreesTheMoveLock()
    {
        var f = new FlowWorld().Start();
        f.Send("StartNewGame");
        f.Run(2f);                                   // the first screen has arrived
        var menu = f.Ui("GameUI/GameButtonGroup/MenuButtonGroup");

        f.Send("StartCinema");
        Assert.False(menu.ActiveSelf);
        Assert.True(f.Ui("CinemaUI").ActiveSelf);
        Assert.True(App.onMoveLock);
        Assert.False(f.Ui("GameUI/GameButtonGroup/MoveButtonObj/LeftButton").ActiveSelf);
        Assert.Contains("SetActiveItemSlot False", f.Sent);

        f.Send("EndCinema");
        Assert.True(menu.ActiveSelf);
        Assert.False(f.Ui("CinemaUI").ActiveSelf);
        Assert.False(App.onMoveLock);
        Assert.True(f.Ui("GameUI/GameButtonGroup/MoveButtonObj/LeftButton").ActiveSelf);   // screen 100 links left
        // The last recorded message must be the one that turns the item slot back on, so nothing
        // may be sent to the recorded controllers after it.
        Assert.Equal("SetActiveItemSlot True", f.Sent[^1]);
    }

    [Fact]
    public void ZoomAndHintBoardsHideWhatPlayShows()
    {
        var f = new FlowWorld().Start();
        f.Send("StartNewGame");
        f.World.Step(FlowWorld.FRAME);
        var screen = f.Ui("PanelWallCanvas/Screen100");
        // The unit is placed two levels below the screen and is recognised by its tag, so the
        // hiding has to search deeper than the screen's direct children.
        var unit = f.World.Create("Unit", f.World.Create("Group", screen));
        unit.Tag = "UnitShikake";
        var group = f.Ui("GameUI/GameButtonGroup");
        var menu = f.Ui("GameUI/GameButtonGroup/MenuButtonGroup");

        // Two different hide messages are followed by one show message, which must bring back the
        // group, the unit and the menu inside the group.
        f.Send("UnDispMenuButtonForZoomBoard");
        f.Send("UnDispMenuButton");
        Assert.False(group.ActiveSelf);
        // ActiveSelf is the unit's own flag, so it must be switched off itself; a hidden parent
        // would not make this pass.
        Assert.False(unit.ActiveSelf);
        f.Send("DispMenuButtonForZoomBoard");
        Assert.True(group.ActiveSelf);
        Assert.True(unit.ActiveSelf);
        Assert.True(menu.ActiveSelf);

        f.Send("DispHintUI");
        Assert.False(f.Ui("GameUI").ActiveSelf);
        Assert.False(screen.ActiveSelf);
        f.Send("UnDispHintUI");
        Assert.True(f.Ui("GameUI").ActiveSelf);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void TheLockPictureShowsLocksAndOpens()
    {
        var f = new FlowWorld().Start();
        var lockImage = f.Ui("GameUI/LockImage");
        var rec = lockImage.AddComponent<LockRecorder>();

        f.Send("DispLockImage", true);
        Assert.True(lockImage.ActiveSelf);
        f.Send("DispLockImage", false);
        Assert.False(lockImage.ActiveSelf);
        f.Send("UnlockLockImage");
        Assert.True(lockImage.ActiveSelf);
        f.Send("UnlockLockImageNoSound");
        // Four messages give three entries: hiding the picture calls nothing on it. The unlock
        // that follows also has to show the picture again.
        Assert.Equal(new[] { "LockKey", "UnlockKey", "UnlockKeyNoSound" }, rec.Log);
    }

    [Fact]
    public void TheDeveloperViewsKeepTheScreenCleanForFiveSeconds()
    {
        var f = new FlowWorld().Start();
        var debug = f.World.Find("DebugCanvas/DebugObj")!;
        string[] parts = { "TitleButtonObj", "TitleMenuButtonObj", "MyAdsBannerButton", "MakerBannerButton" };

        f.Send("DispDebugTitle");
        Assert.True(f.Ui("TitleUI").ActiveSelf);
        Assert.All(parts, p => Assert.False(f.Ui("TitleUI/" + p).ActiveSelf));
        Assert.False(debug.ActiveSelf);
        // Nineteen frames of 0.25 s reach 4.75 s with the parts still hidden; the twentieth, at 5
        // s, must bring them back.
        f.Run(4.75f);
        Assert.False(f.Ui("TitleUI/TitleButtonObj").ActiveSelf);
        f.Run(0.25f);
        Assert.All(parts, p => Assert.True(f.Ui("TitleUI/" + p).ActiveSelf));
        Assert.True(debug.ActiveSelf);

        f.Send("DispDebugScreenShot");
        Assert.False(debug.ActiveSelf);
        // The cells are hidden within the message itself, before a frame is stepped, and their
        // return must be the last message after the five seconds.
        Assert.Equal("UnDispItemCellForScreenShot", f.Sent[^1]);
        f.Run(5f);
        Assert.Equal("DispItemCellForScreenShot", f.Sent[^1]);
        Assert.True(debug.ActiveSelf);
    }
}
