/*
 * Plays through the phone's board: power, home screen, dialling, the call, mail, and the fit of
 * its screens over the phone model. Open sets event flags, puts the phone in the inventory row and
 * opens its board; tests then press buttons and step the world by fixed times, since calls, blinks
 * and key gaps run on its clock. Progress is kept in flags and not in the board: 91 for power, 16
 * for a working line, 17 for the call made, 18 for the receiver lifted, 75 for waiting mail and 76
 * for mail read. A closed board is gone, so a test must go on with the one Reopen returns.
 */
using System.Numerics;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Tests.Zoom;
using static Yashiki.Game.Core.Const.Item;

namespace Yashiki.Game.Tests.Sumaho;

public class SumahoBoardTests
{
    private const string PAD = "PhoneScreen/TelGamen/ButtonGRP/";

    /// <summary>The phone in the row, flags set, and its board opened from its cell.</summary>
    private static (ZoomWorld, SumahoBoard) Open(params int[] flags)
    {
        var w = new ZoomWorld();
        // The flags are set before the board opens, because it chooses its first screen from them.
        foreach (var f in flags) ApplicationController.eventInfo[f] = true;
        w.Have(SUMAHO);
        return (w, Reopen(w));
    }

    private static SumahoBoard Reopen(ZoomWorld w)
    {
        // One tap on the cell is not enough; the second opens the board. Messages sent up to that
        // point are dropped, so later checks on Sent cover only what happens on the open board.
        w.TapCell(SUMAHO);
        w.TapCell(SUMAHO);
        w.Step();
        w.Sent.Clear();
        return w.BoardOf<SumahoBoard>();
    }

    /// <summary>
    /// Tests the whole chain of parents, so a part counts as hidden when the screen around it is
    /// switched off.
    /// </summary>
    private static bool Shown(SumahoBoard b, string path) => b.Owner.Find(path)!.ActiveInHierarchy;

    /// <summary>Presses a button of the board as a tap would, then one frame of dt.</summary>
    private static void Press(ZoomWorld w, string path, float dt = 0.4f)
    {
        // Calls the button directly and skips the hit test, so it does not show that a player
        // could reach the button. The assertion says only that the button took the tap; the board
        // may still ignore it, as it does with a second key pressed too soon.
        Assert.True(w.Board!.Find(path)!.GetComponent<UiButton>()!.Tap(), path + " did not take the tap");
        w.World.Step(dt);
    }

    private static void Dial(ZoomWorld w, string keys)
    {
        // Star and hash keys have names of their own, so "#" presses KeyHash and "5" presses Key5.
        // Each press runs the default 0.4 s, long enough for the next key to be accepted.
        foreach (char c in keys) Press(w, PAD + "Key" + c switch { '*' => "Star", '#' => "Hash", _ => c.ToString() });
    }

    [Fact]
    public void ThePhoneIsDarkUntilThePowerButtonAndLitFromThenOn()
    {
        var (w, b) = Open();
        Assert.True(Shown(b, "PhoneScreen/OffGamen") && !Shown(b, "PhoneScreen/HomeGamen"));
        Assert.Equal(SumahoBoard.GLASS_OFF, b.m_ItemSumahoRenderer!.GetMaterial(1).Color);
        Assert.True(w.ItemCameras.ActiveSelf && w.Model("item_sumaho").ActiveSelf);

        w.Tap("PhoneScreen/DengenButton");                          // through the hit test: the screens lie over the model
        Assert.True(w.SavedFlag(91));
        Assert.True(Shown(b, "PhoneScreen/HomeGamen") && !Shown(b, "PhoneScreen/OffGamen"));
        Assert.Equal(SumahoBoard.GLASS_ON, b.m_ItemSumahoRenderer.GetMaterial(1).Color);

        // Closing also puts the item back from selected to merely owned, and switches off the item
        // cameras and the model.
        w.Tap("CloseButton");
        w.Step();
        Assert.Null(w.Board);
        Assert.Equal(Const.ItemInfo.GET_ITEM, w.SavedState(SUMAHO));
        Assert.False(w.ItemCameras.ActiveSelf || w.Model("item_sumaho").ActiveSelf);
        Assert.Contains("DispMenuButtonForZoomBoard", w.Sent);

        // Flag 91 was saved by the power button, so the new board starts on the home screen.
        b = Reopen(w);
        Assert.True(Shown(b, "PhoneScreen/HomeGamen"));
    }

    [Fact]
    public void TheRightNumberCallsTheBlackTelephoneAfterTheCaptionIsWrittenOut()
    {
        var (w, b) = Open(91, 16);
        Press(w, "PhoneScreen/HomeGamen/TelButton");
        Dial(w, "274815#");
        Assert.Equal("274815#", b.m_Number);
        Assert.Equal(new[] { "PhoneKey2", "PhoneKey7", "PhoneKey4", "PhoneKey8", "PhoneKey1", "PhoneKey5", "PhoneKeyHash" },
            w.Audio.Voices.Select(v => v.Clip).Where(c => c.StartsWith("PhoneKey", StringComparison.Ordinal)));

        // Tapped without Press so that no time passes: the flag must be saved and the caption
        // still empty at the very moment of the call.
        Assert.True(w.Board!.Find(PAD + "CallButton")!.GetComponent<UiButton>()!.Tap());
        Assert.True(w.SavedFlag(17));
        Assert.Equal("", b.m_CallingText!.Value);
        Assert.False(Shown(b, "CloseButton") || Shown(b, "PhoneScreen/TelGamen/ButtonGRP"));
        var captions = new List<string>();
        // Seven steps of 0.2 s write one letter each, so the caption is complete at 1.4 s while
        // the message is still held back and the board still blocks its buttons.
        for (int i = 0; i < 7; i++)
        {
            w.World.Step(0.2f);
            captions.Add(b.m_CallingText.Value);
        }
        Assert.Equal(new[] { "c", "ca", "cal", "call", "calli", "callin", "calling" }, captions);
        Assert.DoesNotContain("CallDenwa", w.Sent);
        Assert.True(b.m_OnButton);
        w.World.Step(0.2f);                                          // 1.6 s after the call key
        Assert.Equal(new[] { "CallDenwa" }, w.Sent);
        Assert.True(Shown(b, "CloseButton"));
        Assert.False(b.m_OnButton);

        // Until the receiver is lifted the phone reopens on the call under way, without keys.
        w.Tap("CloseButton");
        w.Step();
        b = Reopen(w);
        Assert.True(Shown(b, "PhoneScreen/TelGamen") && !Shown(b, "PhoneScreen/TelGamen/ButtonGRP"));
        // The index points at the last symbol and not past it: seven symbols give 6, and an empty
        // number gives -1.
        Assert.Equal(("274815#", 6, "calling"), (b.m_Number, b.m_SujiIndex, b.m_CallingText!.Value));
        Assert.Equal(7, b.m_NumberTextContentObj!.Children.Count(c => c.ActiveSelf));

        // With the receiver lifted the call is over. The phone opens on its home screen again, and
        // the telephone button no longer leads to the dial screen.
        ApplicationController.eventInfo[18] = true;
        w.Tap("CloseButton");
        w.Step();
        b = Reopen(w);
        Press(w, "PhoneScreen/HomeGamen/TelButton");
        Assert.True(Shown(b, "PhoneScreen/HomeGamen") && !Shown(b, "PhoneScreen/TelGamen"));
    }

    [Fact]
    public void ABoardOpenedOverTheCallStillMakesTheBlackTelephoneRingOnce()
    {
        var (w, _) = Open(91, 16);
        w.Have(COIN);
        Press(w, "PhoneScreen/HomeGamen/TelButton");
        Dial(w, "274815#");
        // Only 0.2 s of the 1.6 s has passed when the coin's board takes over, so the message has
        // to outlive the phone's board. The count also rules out a second one.
        Press(w, PAD + "CallButton", 0.2f);
        w.TapCell(COIN);                                             // the row is still there under the phone
        w.TapCell(COIN);                                             // the coin's board replaces the phone's
        Assert.Equal(COIN, w.BoardOf<ZoomItemBoard>().m_ItemNo);
        w.Run(3f);
        Assert.Equal(1, w.Sent.Count(s => s == "CallDenwa"));
    }

    /// <summary>
    /// Either condition alone makes the call fail: without flag 16 the right number is refused, and
    /// with it a wrong last symbol is.
    /// </summary>
    [Theory]
    [InlineData(false, "274815#")]     // the right number before the line works
    [InlineData(true, "274815*")]
    public void AWrongNumberBlinksThreeTimesAndIsClearedAfter1Point2Seconds(bool lineWorks, string number)
    {
        var (w, b) = lineWorks ? Open(91, 16) : Open(91);
        Press(w, "PhoneScreen/HomeGamen/TelButton");
        Dial(w, number);
        Assert.True(w.Board!.Find(PAD + "CallButton")!.GetComponent<UiButton>()!.Tap());
        var shown = new List<bool> { b.m_NumberTextObj!.ActiveSelf };
        for (int i = 0; i < 5; i++)
        {
            w.World.Step(0.2f);
            shown.Add(b.m_NumberTextObj.ActiveSelf);
        }
        // Samples at 0, 0.2, 0.4, 0.6, 0.8 and 1.0 s: hidden first, then shown, three times over.
        // The number stays in place and the buttons stay blocked until 1.2 s.
        Assert.Equal(new[] { false, true, false, true, false, true }, shown);
        Assert.Equal((number, true), (b.m_Number, b.m_OnButton));
        w.World.Step(0.2f);                                          // 1.2 s
        Assert.Equal(("", -1, false), (b.m_Number, b.m_SujiIndex, b.m_OnButton));
        Assert.DoesNotContain(b.m_NumberTextContentObj!.Children, c => c.ActiveSelf);
        Assert.False(w.SavedFlag(17));
        Assert.DoesNotContain("CallDenwa", w.Sent);
    }

    [Fact]
    public void KeysWaitForEachOtherAndStopAtEightSymbolsAndBackAndCallNeedANumber()
    {
        var (w, b) = Open(91, 16);
        Press(w, "PhoneScreen/HomeGamen/TelButton");
        Press(w, PAD + "CallButton");                                // nothing dialled: nothing happens
        Press(w, PAD + "BackButton");
        Assert.False(b.m_OnButton);

        Press(w, PAD + "Key1", 0.2f);
        Press(w, PAD + "Key2", 0.2f);                               // 0.2 s after the last key: ignored
        Assert.Equal("1", b.m_Number);
        // Brings the time since the first key well past the gap, so the dialling below starts with
        // an accepted key.
        w.World.Step(0.2f);
        // The 1 is already there, so 2 to 8 fill the eight places and the 9 is dropped, leaving
        // the last index at 7.
        Dial(w, "23456789");                                         // the ninth symbol is refused
        Assert.Equal("12345678", b.m_Number);
        Assert.Equal(7, b.m_SujiIndex);
        Assert.Equal(8, b.m_NumberTextContentObj!.Children.Count(c => c.ActiveSelf));

        Press(w, PAD + "BackButton");
        Assert.Equal(("1234567", 6), (b.m_Number, b.m_SujiIndex));
        for (int i = 0; i < 7; i++) Press(w, PAD + "BackButton");
        Assert.Equal(("", -1), (b.m_Number, b.m_SujiIndex));
        // A removed symbol can still be listed among the children until its destruction is carried
        // out, so those pending are left out.
        Assert.DoesNotContain(b.m_NumberTextContentObj.Children, c => c.ActiveSelf && !c.IsDestroyPending);
    }

    [Fact]
    public void WaitingMailPulsesAndReadingItStopsThePulseAndTakesTheBadgeOff()
    {
        var (w, b) = Open(91);
        Press(w, "PhoneScreen/HomeGamen/MailButton");                // no mail yet
        Assert.True(Shown(b, "PhoneScreen/HomeGamen"));

        ApplicationController.eventInfo[75] = true;
        w.Tap("CloseButton");
        w.Step();
        // Rebuilds the row from the saved state, which puts the badge on for flag 75. The cell is
        // fetched only afterwards, so that it is one of the new row.
        w.Items.InitItemProc();                                      // the row as a continued game shows it: badge on
        w.Step();
        var cell = w.Items.Cells().Single();
        Assert.True(cell.m_GuideMailImageObj!.ActiveSelf);
        b = Reopen(w);
        Assert.True(b.m_OnLoopMailButton);
        var button = b.m_MailButtonObj!.Transform;
        // Stops partway through a pulse, where the scale differs from one. Reading the mail must
        // bring it back to exactly one and not leave it at the size it had.
        w.World.Step(0.125f);
        Assert.NotEqual(Vector3.One, button.LocalScale);

        Press(w, "PhoneScreen/HomeGamen/MailButton");
        Assert.False(b.m_OnLoopMailButton);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.True(Shown(b, "PhoneScreen/MailGamen"));
        Assert.True(w.SavedFlag(76));
        Assert.False(cell.m_GuideMailImageObj.ActiveSelf);

        w.Tap("CloseButton");
        w.Step();
        // Flag 76 was saved on reading, so a new board does not start the pulse although flag 75
        // is still set.
        Assert.False(Reopen(w).m_OnLoopMailButton);
    }

    [Fact]
    public void TheScreensAreLaidOverThePhoneModelClearOfTheInventoryRow()
    {
        var (w, b) = Open(91);
        Press(w, "PhoneScreen/HomeGamen/TelButton");
        var screen = b.m_ScreenObj!;
        // A scale other than one shows that the screen was fitted to the model and not left at its
        // default size.
        Assert.NotEqual(Vector3.One, screen.Transform.LocalScale);
        // The centre may lie up to 5 pixels either side of 270.
        Assert.InRange(UiHitTest.CentreOf(screen)!.Value.X, 265, 275);
        // The lowest keys are not under the row, and the phone takes most of the view.
        foreach (var key in new[] { "CallButton", "BackButton", "KeyStar" })
            Assert.Equal(UiTapStatus.Reachable, UiHitTest.Probe(b.Owner.Find(PAD + key)!).Status);
        Assert.InRange(screen.Transform.LocalScale.Y, 0.9f, 1.4f);
    }
}
