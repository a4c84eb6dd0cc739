/*
 * Tests the small parts around hints one at a time: the hint button, the blinking tap picture, the
 * Japanese-only object, the gliding arrow, and two page scripts that pose room objects. Scripts
 * that need fields or pages are built by hand under a HintWorld's board layer inside DeferAwake,
 * so that they wake with these in place, and are then driven by direct calls or frame steps.
 * Settings in App are static and are written after the HintWorld is made and before the part acts
 * on them.
 */
using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Hints;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Tests.Hints;

public class HintPartsTests
{
    private static (HintWorld, HintButton) HintButtonIn()
    {
        var w = new HintWorld();
        var o = w.World.Create("HintButton", w.Boards);
        HintButton button;
        // Waking waits for the end of this scope, so the script finds its UiButton and its picture
        // object already set.
        using (w.World.DeferAwake())
        {
            o.AddComponent<UiRect>();
            o.AddComponent<UiButton>();
            button = o.AddComponent<HintButton>();
            button.m_HintImageObj = o;
        }
        return (w, button);
    }

    /// <summary>
    /// With the move lock on, nothing may open; without it, debug mode decides between the offer
    /// and the hint itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, "WatchAdsBoard")]
    [InlineData(true, false, "HintBoard")]
    [InlineData(false, true, "")]
    public void TheHintButtonOpensTheOfferOrInDebugModeTheHintAndWaitsForTheMoveLock(bool debug, bool moveLock, string opened)
    {
        var (w, button) = HintButtonIn();
        App.onDebugMode = debug;
        App.onMoveLock = moveLock;
        button.Owner.GetComponent<UiButton>()!.Tap();
        // A second request in the same frame as the tap. The expected text holds one board name at
        // most, so it must not open another.
        button.OnHintButton();
        w.Step();
        // The button itself is an active child of the board layer, so Open lists it and it has to
        // be left out.
        Assert.Equal(opened, string.Join(",", w.Open().Where(b => b != button.Owner).Select(b => b.Name)));
        // The flag is down again after the step, also when the lock kept the board from opening.
        Assert.False(button.m_OnButton);
    }

    [Fact]
    public void TheTapPictureBlinksEverySevenTenthsAndStartsOffWhenShown()
    {
        var w = new HintWorld();
        var o = w.World.Create("Tap", w.Boards);
        HintTapImage tap;
        using (w.World.DeferAwake())
        {
            o.AddComponent<UiRect>();
            o.AddComponent<UiImage>();
            tap = o.AddComponent<HintTapImage>();
            tap.m_TapSprite = "on";
            tap.m_TapOffSprite = "off";
        }
        var image = o.GetComponent<UiImage>()!;
        var seen = new List<string>();
        for (int i = 0; i < 15; i++)
        {
            // Steps of 0.1 s replace HintWorld's 0.25 s frame, which is too coarse to show a
            // change at 0.7 s.
            w.World.Step(0.1f);
            seen.Add(image.Picture);
        }
        // Frame 7 (0.7 s) turns it on, frame 14 (1.4 s) off again.
        Assert.Equal("off off off off off off on on on on on on on off off", string.Join(" ", seen));
        // The timer is by now partway into a new interval. Showing the object again must reset it
        // within the call, as no step follows before the check.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(("off", 0f, false), (image.Picture, tap.m_Timer, tap.m_OnTap));
    }

    [Theory]
    [InlineData(Const.Language.JAPANESE, true)]
    [InlineData(Const.Language.ENGLISH, false)]
    [InlineData(Const.Language.ARABIC, false)]
    public void AJapaneseOnlyAnswerObjectHidesInOtherLanguages(int language, bool shown)
    {
        var w = new HintWorld();
        App.language = language;
        var o = w.World.Create("JapaneseNote", w.Boards);
        // Hidden while the script is added, so the script first becomes active in SetActive(true).
        // It decides within that call, since no frame is stepped before the check.
        o.SetActive(false);
        o.AddComponent<AnswerJPN>();
        o.SetActive(true);
        Assert.Equal(shown, o.ActiveSelf);
    }

    [Fact]
    public void TheArrowGlidesWhileShownAndStopsWhenHidden()
    {
        var w = new HintWorld();
        App.hintNo = 31;
        w.Ui.DispAnswerBoard();
        w.Step(2);
        var arrow = w.Show().Find("HintRightButton/RightImageObj/Image")!;
        w.World.Step(0.1f);
        float x = arrow.Transform.LocalPosition.X;
        Assert.InRange(x, -10f, 10f);
        Assert.NotEqual(-10f, x);
        // The button is an ancestor of the moving picture, so hiding it must stop the glide below
        // it.
        w.Show().Find("HintRightButton")!.SetActive(false);
        w.Step(3);
        // The comparison is exact, so a single further movement of the picture would fail it.
        Assert.Equal(x, arrow.Transform.LocalPosition.X);
    }

    [Fact]
    public void TheSlidingDoorHintClosesOpensAndPutsTheDoorBack()
    {
        var w = new HintWorld();
        var door = w.World.Create("fusuma_R", w.Room);
        door.Transform.LocalPosition = new Vector3(1, 2, -2.589f);
        var show = w.World.Create("Hint80", w.Boards);
        Hint80 hint;
        using (w.World.DeferAwake())
        {
            for (int i = 1; i <= 3; i++) w.World.Create("Page" + i, show);
            hint = show.AddComponent<Hint80>();
            hint.m_ScreenNo = new[] { 0, 0, 0 };
        }
        w.Step();
        Assert.Equal(Hint80.CLOSED_Z, door.Transform.LocalPosition.Z);
        // Pages count from 0, so this jumps to the third one. DispPage poses the room for the
        // number just set, without any button.
        hint.m_PageNo = 2;
        hint.DispPage();
        Assert.Equal(Hint80.OPEN_Z, door.Transform.LocalPosition.Z);
        hint.SetRestoreObject();
        // The whole position is compared: the door must return to the -2.589 it had before the
        // hint closed it.
        Assert.Equal(new Vector3(1, 2, -2.589f), door.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(462, "StopKokkuriCoinLoop,MoveKokkuriCoinLoop", true)]
    [InlineData(310, "", false)]
    public void TheCoinAnswerStopsAndRestartsTheCoinsLoopOnlyOnItsScreen(int screen, string loop, bool movedToLoopStart)
    {
        var w = new HintWorld();
        var told = new List<string>();
        // The answer cannot know this private test type, so it can reach the two loop methods on
        // the room object only by name.
        w.Room.AddComponent<CoinLoop>().Log = told;
        var coin = w.World.Create("set_item_coin", w.Room);
        coin.Transform.LocalPosition = new Vector3(9, 9, 9);
        // Set before the answer wakes, because the current screen decides whether the coin's loop
        // is touched at all.
        App.nowScreenNo = screen;
        var show = w.World.Create("Answer9", w.Boards);
        Answer9 answer;
        using (w.World.DeferAwake())
        {
            w.World.Create("Page1", show);
            answer = show.AddComponent<Answer9>();
            answer.m_ScreenNo = new[] { 0 };
            answer.m_CoinPos = new[] { new Vector2(1, 2) };
        }
        w.Step();
        // The second number of the coin position becomes Z, not Y: (1, 2) puts the coin at x 1 and
        // z 2, with the height fixed by COIN_Y.
        Assert.Equal(new Vector3(1, Answer9.COIN_Y, 2), coin.Transform.LocalPosition);
        answer.OnCloseButton();
        Assert.Equal(loop, string.Join(",", told));
        // On screen 462 the coin goes to the start of its loop, which is set going again; on 310
        // it returns to where it was found.
        Assert.Equal(movedToLoopStart ? Answer9.LOOP_START : new Vector3(9, 9, 9), coin.Transform.LocalPosition);
    }

    private sealed class CoinLoop : Behaviour
    {
        public List<string> Log = new();
        public void StopKokkuriCoinLoop() => Log.Add(nameof(StopKokkuriCoinLoop));
        public void MoveKokkuriCoinLoop() => Log.Add(nameof(MoveKokkuriCoinLoop));
    }
}
