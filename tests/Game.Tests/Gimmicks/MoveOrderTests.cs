/*
 * Plays the puzzles in which buttons must be pressed in the right order: wall eye, crank, bolts
 * and lamp, all on the one "MoveOrder" screen. Taps go through the screen's areas, and results are
 * read from each unit's input row, its guide marks, the moving room part and the saved flags. A
 * unit drops move taps while its part is moving, so TapAndSettle is given a time slightly longer
 * than, or equal to, that movement. Tap itself uses one frame, which the exact timings take into
 * account.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using static Yashiki.Game.Tests.Gimmicks.GimmickWorld;

namespace Yashiki.Game.Tests.Gimmicks;

public class MoveOrderTests
{
    private static readonly Color On = Color.FromHex("#FFCC00")!.Value;
    private static readonly Color Off = Color.FromHex("#404040")!.Value;

    /// <summary>
    /// Tap areas answer only after the camera has arrived. The cues of the arrival, such as
    /// DispLockImage, are cleared so that tests can compare whole lists.
    /// </summary>
    private static GimmickWorld Arrived()
    {
        var w = new GimmickWorld("MoveOrder");
        w.Arrive();
        w.Cues.Clear();
        return w;
    }

    /// <summary>Each mark as 1 (on colour, full size) or 0 (off colour, 0.6).</summary>
    private static int[] Marks(GimmickWorld w, string unit, int count) =>
        Enumerable.Range(1, count).Select(n =>
        {
            // Colour and scale must agree: a mark with the on colour but the small size throws
            // instead of being counted as 0 or 1.
            var mark = w.Screen!.Find($"{unit}/GuideObj/checkImage{n}")!;
            var color = mark.GetComponent<UiImage>()!.Color;
            if (color == On && mark.Transform.LocalScale == Vector3.One) return 1;
            if (color == Off && mark.Transform.LocalScale == new Vector3(0.6f)) return 0;
            throw new InvalidOperationException($"mark {n} is {color} at {mark.Transform.LocalScale}");
        }).ToArray();

    [Fact]
    public void TapAreasWaitForTheCameraThenTheWallEyeSolvesAndSaves()
    {
        var w = new GimmickWorld("MoveOrder");
        Assert.False(w.Tap("Nurikabe", "OnButtonUp"));
        w.Arrive();
        Assert.Contains("DispLockImage True", w.Cues);
        w.Cues.Clear();
        // Each move gets 0.35 s because the eye turns for 0.3 s and drops taps meanwhile.
        foreach (var area in new[] { "OnButtonUp", "OnButtonRight", "OnButtonDown", "OnButtonLeft", "OnButtonUp" })
            w.TapAndSettle("Nurikabe", area, 0.35f);
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, Marks(w, "Nurikabe", 5));
        var eye = w.Part("Character/chara_nurikabe/chara_nurikabe_medama");
        // The eye stays turned towards the last move, here up, until the row is solved; then it
        // turns back to straight.
        AssertTurned(eye, new Vector3(-5.5f, 0, 0));
        Assert.True(w.Tap("Nurikabe", "OnOKButton"));
        Assert.Equal("UnlockLockImage", w.Cues[^1]);
        Assert.Equal(1, w.SavedFlag(30));
        Assert.False(w.Unit<ShikakeNurikabe>("Nurikabe").m_GrpButtonObj!.ActiveSelf);
        w.Run(0.35f);
        AssertTurned(eye, Vector3.Zero);
    }

    [Fact]
    public void WallEyeTurnsOverPointThreeSecondsDropsTapsMeanwhileAndASixthMoveStartsTheRowOver()
    {
        var w = Arrived();
        var eye = w.Part("Character/chara_nurikabe/chara_nurikabe_medama");
        Assert.True(w.Tap("Nurikabe", "OnButtonRight"));
        Assert.True(w.Tap("Nurikabe", "OnButtonUp"));          // dropped: the eye is still turning
        Assert.Equal(new[] { "PlayButtonTapSound" }, w.Cues);
        // The two taps already used two frames of the 0.3 s, so the turn is in its last frame here
        // and the next one ends it.
        w.Run(0.3f - 2 * Frame);
        Assert.True(w.Unit<ShikakeNurikabe>("Nurikabe").m_OnButton);
        w.Run(Frame);
        AssertTurned(eye, new Vector3(0, -14, 0));
        Assert.False(w.Unit<ShikakeNurikabe>("Nurikabe").m_OnButton);

        // With the first right move these four fill the row of five, as the dropped up move was
        // never recorded. The next left, stored as 4, is therefore the sixth and becomes the first
        // entry of a new row.
        foreach (var area in new[] { "OnButtonDown", "OnButtonLeft", "OnButtonLeft", "OnButtonDown" }) w.TapAndSettle("Nurikabe", area, 0.35f);
        w.TapAndSettle("Nurikabe", "OnButtonLeft", 0.35f);
        Assert.Equal(new[] { 4, 0, 0, 0, 0 }, w.Unit<ShikakeNurikabe>("Nurikabe").m_AngoTBL);
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, Marks(w, "Nurikabe", 5));
    }

    [Fact]
    public void LeavingTheWallPutsTheEyeStraightAtOnce()
    {
        var w = Arrived();
        w.Tap("Nurikabe", "OnButtonLeft");
        // Leaves while the 0.3 s turn is still under way, so the eye has to jump straight instead
        // of finishing its move.
        w.Leave();
        AssertTurned(w.Part("Character/chara_nurikabe/chara_nurikabe_medama"), Vector3.Zero);
    }

    [Fact]
    public void CrankRecordsATurnOnlyWhenItsSpinEnds()
    {
        var w = Arrived();
        var unit = w.Unit<ShikakeAshiato>("Ashiato");
        var handle = w.Part("saigo_crank");
        Assert.True(w.Tap("Ashiato", "OnLeftButton"));
        w.Run(0.3f);
        AssertTurned(handle, new Vector3(180, 0, 0));                      // half a turn, linear
        Assert.True(w.Tap("Ashiato", "OnRightButton"));                    // dropped mid-spin
        // The OK button is not held back by the spin, unlike the turn buttons. The row it checks
        // is still empty, so it only gets the locked sound.
        Assert.True(w.Tap("Ashiato", "OnOKButton"));                       // checks the row without the turn
        Assert.Equal("PlayLockKeySound", w.Cues[^1]);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, unit.m_InputAngoTBL);
        w.Run(0.3f - 3 * Frame);                                          // two frames went to the taps
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, unit.m_InputAngoTBL);
        // The full spin takes 0.6 s. The left turn, stored as 1, enters the row only when it ends,
        // even though OK was pressed in between.
        w.Run(2 * Frame);
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, unit.m_InputAngoTBL);
        Assert.False(unit.m_OnTurn);
    }

    [Fact]
    public void CrankSolvedMovesOnASecondLater()
    {
        var w = Arrived();
        // The waits of 0.65 s outlast the 0.6 s spin; a shorter wait would lose the next turn and
        // leave the row incomplete.
        foreach (var area in new[] { "OnLeftButton", "OnRightButton", "OnRightButton", "OnLeftButton", "OnRightButton" })
            w.TapAndSettle("Ashiato", area, 0.65f);
        w.Cues.Clear();
        Assert.True(w.Tap("Ashiato", "OnOKButton"));
        Assert.Equal(new[] { "UnlockLockImage", "UnDispMoveButton" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(82));
        // With the frame of the OK tap this is one frame short of a second, so the screen must not
        // have changed yet.
        w.Run(1f - 2 * Frame);
        Assert.DoesNotContain("OnScreenButton 320", w.Cues);
        w.Run(2 * Frame);
        Assert.Contains("OnScreenButton 320", w.Cues);
    }

    [Fact]
    public void BoltsNeedTheClueSlideTheFigureAndHoldTapsForPointEightSeconds()
    {
        var w = Arrived();
        var unit = w.Unit<ShikakeFuranken>("Furanken");
        var bolt = w.Part("Character/chara_furanken/chara_furanken_bolt_shikake").Transform;
        Assert.True(w.Tap("Furanken", "OnButton1"));
        Assert.Equal(new[] { "PlayPanelButtonSound" }, w.Cues);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, unit.m_InputAngoTBL);            // recorded at once
        // The slide goes out to -0.689 in the first 0.4 s and returns to -0.55 in the second,
        // which makes up the 0.8 s of held taps.
        w.Run(0.4f - Frame);
        Assert.Equal(-0.689f, bolt.LocalPosition.X, 3);
        Assert.True(w.Tap("Furanken", "OnButton2"));                               // still within 0.8 s
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, unit.m_InputAngoTBL);
        w.Run(0.4f);
        Assert.Equal(-0.55f, bolt.LocalPosition.X, 3);
        // Together with the first tap this gives 1, 1, 2, 1, 2, 2, the same row that succeeds
        // below. OnButton2 above was dropped and does not count.
        foreach (var area in new[] { "OnButton1", "OnButton2", "OnButton1", "OnButton2", "OnButton2" }) w.TapAndSettle("Furanken", area, 0.8f);
        w.Cues.Clear();
        Assert.True(w.Tap("Furanken", "OnOKButton"));                             // right row, clue flag 11 unset
        Assert.Equal(new[] { "PlayLockKeySound" }, w.Cues);
        Assert.Equal(new int[6], unit.m_InputAngoTBL);

        ApplicationController.eventInfo[11] = true;
        // The refused check emptied the row, so all six have to be entered again now that flag 11
        // is set.
        foreach (var area in new[] { "OnButton1", "OnButton1", "OnButton2", "OnButton1", "OnButton2", "OnButton2" }) w.TapAndSettle("Furanken", area, 0.8f);
        Assert.True(w.Tap("Furanken", "OnOKButton"));
        Assert.Equal(1, w.SavedFlag(12));
        Assert.False(w.Screen!.Find("Furanken/GuideObj")!.ActiveSelf);
    }

    [Fact]
    public void LampTintsPerTapAndAWrongRowPutsItBackToRest()
    {
        var w = Arrived();
        var lamp = w.Part("lamp_kami").GetComponent<MeshRenderer>()!.Material;
        Assert.Equal(ShikakeLamp.Resting, lamp.Color);
        w.TapAndSettle("Lamp", "OnButton1", 0);
        Assert.Equal(Color.FromBytes(0, 0, 255), lamp.Color);
        w.TapAndSettle("Lamp", "OnButton2", 0);                                  // no busy time
        Assert.Equal(Color.FromBytes(255, 0, 0), lamp.Color);
        Assert.Equal(new[] { 1, 1, 0, 0, 0, 0 }, Marks(w, "Lamp", 6));
        // Two entries are not a full row, so OK counts as wrong: the colour goes back and all six
        // marks go out.
        w.TapAndSettle("Lamp", "OnOKButton", 0);
        Assert.Equal(Color.FromBytes(255, 193, 165), lamp.Color);
        Assert.Equal(new int[6], Marks(w, "Lamp", 6));

        foreach (var area in new[] { "OnButton2", "OnButton1", "OnButton1", "OnButton2", "OnButton2", "OnButton1" }) w.TapAndSettle("Lamp", area, 0);
        // The six taps before this fill the row. The seventh begins a new one as its first entry,
        // and the lamp shows the rest colour instead of the red that OnButton2 normally gives.
        w.TapAndSettle("Lamp", "OnButton2", 0);                                 // a full row starts over: rest colour
        Assert.Equal(ShikakeLamp.Resting, lamp.Color);
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0 }, w.Unit<ShikakeLamp>("Lamp").m_InputAngoTBL);
        // Five more taps after that leading 2 complete 2, 1, 1, 2, 2, 1, which OK accepts.
        foreach (var area in new[] { "OnButton1", "OnButton1", "OnButton2", "OnButton2", "OnButton1" }) w.TapAndSettle("Lamp", area, 0);
        w.TapAndSettle("Lamp", "OnOKButton", 0);
        Assert.Equal(1, w.SavedFlag(9));
        Assert.False(w.Screen!.Find("Lamp/GuideObj")!.ActiveSelf);
        w.Leave();
        Assert.Equal(ShikakeLamp.Resting, lamp.Color);
    }

    [Fact]
    public void ReturningToAMoveOrderCloseUpStartsWithAnEmptyRow()
    {
        var w = Arrived();
        w.TapAndSettle("Lamp", "OnButton1", 0);
        // One entry is in the row at this point; coming back must clear both the stored row and
        // the marks drawn from it.
        w.Reenter("MoveOrder");
        w.Arrive();
        Assert.Equal(new int[6], w.Unit<ShikakeLamp>("Lamp").m_InputAngoTBL);
        Assert.Equal(new int[6], Marks(w, "Lamp", 6));
    }
}
