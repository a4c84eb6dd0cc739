/*
 * Plays the faceless ghost and the numbered ghosts through taps, saved flags and timed scenes in a
 * GimmickWorld. Most results are read from Cues, the log that the world's recorders share, along
 * with animator states and part positions. Event flags, item states and the chosen colour are
 * static in ApplicationController; tests write them after the world is built, and InitCharacter
 * turns them into a pose. Cues are cleared between steps wherever a whole list is compared, since
 * older entries would otherwise be counted.
 */
using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Rendering;
using Yashiki.Game.Core;
using Yashiki.Game.Gimmicks;
using static Yashiki.Game.Tests.Gimmicks.GimmickWorld;

namespace Yashiki.Game.Tests.Gimmicks;

public class GhostTests
{
    private static string State(GimmickWorld w, string path) => w.Part(path).GetComponentInChildren<Animator>(true)!.CurrentStateName;

    private const string Nopperabo = "Character/chara_nopperabo";

    /// <summary>
    /// The fade and the chosen colour both end up in this one material, so alpha 0 here means the
    /// face is not yet visible.
    /// </summary>
    private static Color Face(GimmickWorld w) => w.Part(Nopperabo + "/chara_nopperabo_kao").GetComponent<MeshRenderer>()!.Material.Color;

    [Fact]
    public void TapsOnTheFacelessGhostTakeOneStepEachAsItsFlagsAllow()
    {
        var w = new GimmickWorld("Ghosts");
        w.Chara<CharaNopperabo>(Nopperabo).InitCharacter();
        Assert.Equal("suwatteru", State(w, Nopperabo));
        Assert.True(w.Tap("NopperaboTap"));
        Assert.Equal(1, w.SavedFlag(45));
        Assert.Empty(w.Cues);                                      // only turns round
        // The tap saves flag 45 at once, but the new animator state is read only after a further
        // frame.
        w.Run(Frame);
        Assert.Equal("furimuku", State(w, Nopperabo));
        w.Tap("NopperaboTap");
        Assert.Equal("OnScreenButton 421", w.Cues[^1]);
        // Flag 87 alone moves the same tap from screen 421 to screen 422.
        ApplicationController.eventInfo[87] = true;
        w.Tap("NopperaboTap");
        Assert.Equal("OnScreenButton 422", w.Cues[^1]);
        ApplicationController.eventInfo[47] = true;
        // The box has to be out before it can be given. The next tap then hands over the item,
        // saves flag 48 and hides the box, and a tap after that leaves no cue.
        w.Chara<CharaNopperabo>(Nopperabo).DispHako();
        w.Cues.Clear();
        w.Tap("NopperaboTap");
        Assert.Equal(new[] { $"GetItem {Const.Item.BOX}" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(48));
        Assert.False(w.Part(Nopperabo + "/nopperabo_hako").ActiveSelf);
        w.Cues.Clear();
        w.Tap("NopperaboTap");
        Assert.Empty(w.Cues);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(4, 2, false)]
    public void TheGhostDrawsItsFaceAndOnlyTheRightColourSetsTheFlag(int chosen, int right, bool pleased)
    {
        var w = new GimmickWorld("Ghosts");
        // The right colour is an index into the same order as the areas and m_Color. Right is 2 in
        // both cases, so choosing 2 taps OnButtonKiro and pleases the ghost, while choosing 4 taps
        // OnButtonCha and does not.
        ApplicationController.nopperaboColor = right;
        w.Arrive();
        Assert.Contains("DispLockImage True", w.Cues);
        w.Cues.Clear();
        string area = new[] { "OnButtonAka", "OnButtonAo", "OnButtonKiro", "OnButtonMidori", "OnButtonCha" }[chosen];
        Assert.True(w.Tap($"Colours/ButtonGrp/{area}"));
        Assert.False(w.Screen!.Find("Colours/ButtonGrp")!.ActiveSelf);   // one choice per visit
        Assert.Equal(new[] { "PlayPanelButtonSound", "StartCinema" }, w.Cues);
        var colour = w.Room.GetComponent<Yashiki.Game.Room.NopperaboColor>()!.m_Color[chosen];
        var pen = w.Part("nopperabo_pen");
        Assert.True(pen.ActiveSelf);
        // The pen's second material, index 1, carries the chosen colour.
        Assert.Equal(colour, pen.GetComponent<MeshRenderer>()!.GetMaterial(1).Color);
        Assert.Equal(0f, Face(w).A);
        w.Run(1.5f);
        Assert.Equal(0.5f, Face(w).A, 1);                             // linear fade over 3 s
        // Brings the time since the choice to about 2 s, when the pen is at its last position
        // although the face is still fading in.
        w.Run(0.5f);
        AssertNear(new Vector3(1.529f, 0.846f, -16.244f), pen.Transform.LocalPosition);   // the stroke took 2 s
        // Completes the 3 s of the fade with one frame to spare. The pen disappears, and only now
        // is the choice judged.
        w.Run(1f + Frame);
        Assert.Equal(colour, Face(w));
        Assert.False(pen.ActiveSelf);
        Assert.Equal(pleased, w.Cues.Contains("UnlockLockImage"));
        // A wrong colour must leave flag 47 unsaved, which reads as -1 and not as 0.
        Assert.Equal(pleased ? 1 : -1, w.SavedFlag(47));
        Assert.Equal("UnDispMoveButton", w.Cues[^1]);
        w.Run(1f);
        Assert.Equal($"OnScreenButton {(pleased ? 423 : 424)}", w.Cues[^1]);
    }

    [Fact]
    public void AContinuedGameShowsThePleasedGhostStandingWithItsSavedColour()
    {
        var w = new GimmickWorld();
        ApplicationController.nopperaboColor = 3;
        // Flag 45 stands for the ghost having turned round and flag 47 for the right colour, as
        // the tap and drawing tests save them. Together they give the standing pose with the box
        // held out.
        ApplicationController.eventInfo[45] = ApplicationController.eventInfo[47] = true;
        w.Chara<CharaNopperabo>(Nopperabo).InitCharacter();
        Assert.Equal(Color.FromHex("#00FF00"), Face(w));
        Assert.True(w.Part(Nopperabo + "/chara_nopperabo_kao").ActiveSelf);
        Assert.Equal(new Vector3(2.08f, 0.115f, -16.369f), w.Part(Nopperabo).Transform.LocalPosition);
        Assert.Equal("hakowodasu", State(w, Nopperabo));
        Assert.True(w.Part(Nopperabo + "/nopperabo_hako").ActiveSelf);
        // With flag 48 the box has already been given, so a second InitCharacter on the same
        // object must also undo what the first one showed.
        ApplicationController.eventInfo[48] = true;
        w.Chara<CharaNopperabo>(Nopperabo).InitCharacter();
        Assert.Equal("idle", State(w, Nopperabo));
        Assert.False(w.Part(Nopperabo + "/nopperabo_hako").ActiveSelf);
    }

    [Fact]
    public void AnAngryGhostSteamsThenTheViewClosesOnScreen820()
    {
        var w = new GimmickWorld();
        w.Chara<CharaNopperabo>(Nopperabo).Okoru();
        // The steam comes from the "Effect" pool, which must not exist before the half second is
        // up. The two frames that follow cross that limit.
        w.Run(0.5f - Frame);
        Assert.Null(Engine.Pooling.PoolManager.Of(w.World).FindPool("Effect"));
        w.Run(2 * Frame);
        Assert.NotNull(w.Room.Find("EFF_ikari"));
        w.Run(1.5f);                                                 // no room controller here: the screen follows at once
        Assert.Equal("OnScreenButton 820", w.Cues[^1]);
        Assert.Equal("furikaeruStatus", State(w, Nopperabo));
    }

    /// <summary>
    /// Owning the filled pistol is not enough: a shot needs it to be the selected item.
    /// </summary>
    private static void Filled() => ApplicationController.itemInfo[Const.Item.MIZUDEPPO_TANK_ARI] = Const.ItemInfo.SELECT_ITEM;

    [Fact]
    public void AShotTakesTheGhostOutOfTheRoomAndOntoTheWall()
    {
        var w = new GimmickWorld("Ghosts");
        var ghost = w.Part("Character/chara_obake2");
        w.Chara<CharaObake2>("Character/chara_obake2").InitCharacter();
        // Tap returning true means that the touch hit an area, not that the ghost reacted, so the
        // empty cue list is the real check.
        Assert.True(w.Tap("Obake/Obake2"));                          // no pistol selected: nothing
        Assert.Empty(w.Cues);
        Filled();
        Assert.True(w.Tap("Obake/Obake2"));
        Assert.Equal(1, w.SavedFlag(60));
        Assert.Equal(new[] { "StartCinema" }, w.Cues);
        var pistol = w.Part("MainCamera/use_item_mizudeppo");
        Assert.True(pistol.ActiveSelf);
        w.Tap("Obake/Obake2");                                       // a second tap during the shot is ignored
        Assert.Single(w.Cues);
        // From here the shot is followed stage by stage: the pistol sounds at about 0.5 s, the jet
        // flies for 0.8 s, the ghost is hit, its escape sounds 0.5 s later, and the flight takes 1
        // s more. The frames used by the taps count towards these times, hence the subtracted
        // frames.
        w.Run(0.5f - Frame);
        Assert.Equal("PlayMizuDeppoSound", w.Cues[^1]);
        w.Run(0.8f - Frame);
        Assert.True(pistol.ActiveSelf);                              // the jet is still flying
        w.Run(2 * Frame);
        Assert.False(pistol.ActiveSelf);
        Assert.Equal("utareta", State(w, "Character/chara_obake2"));
        Assert.False(w.Chara<CharaObake2>("Character/chara_obake2").m_OnUpDown);
        w.Run(0.5f - Frame);
        Assert.Equal("PlayNigeruObakeSound", w.Cues[^1]);
        // The ghost is hidden only at the end of its flight, and its position is kept at FleeTo,
        // so both can be checked after the scene.
        w.Run(1f + Frame);
        Assert.Equal(new[] { "EndCinema", "DispPictureObake2" }, w.Cues.TakeLast(2));
        Assert.False(ghost.ActiveSelf);
        AssertNear(CharaObakeController.FleeTo, ghost.Transform.LocalPosition);
        Assert.False(w.Chara<CharaObake2>("Character/chara_obake2").m_OnShoot);
    }

    [Fact]
    public void TheFifthHitInAnyOrderSetsFlag90AndUsesUpThePistolBeforeTheShot()
    {
        var w = new GimmickWorld("Ghosts");
        // Four hits are already recorded, so the hit on Obake3, which saves flag 62, is the fifth
        // and brings flag 90 with it.
        foreach (var n in new[] { 59, 60, 64, 71 }) ApplicationController.eventInfo[n] = true;
        Filled();
        Assert.True(w.Tap("Obake/Obake3"));
        // No time is run after the tap, so the whole list, with the pistol deleted before
        // StartCinema, comes from the tap itself.
        Assert.Equal(new[] { "StopSpotSound", $"DeleteItem {Const.Item.MIZUDEPPO_TANK_ARI}", "StartCinema" }, w.Cues);
        Assert.Equal(1, w.SavedFlag(62));
        Assert.Equal(1, w.SavedFlag(90));
    }

    [Fact]
    public void AGhostBobsPointThreeDownAndBackWithFiveSecondsALeg()
    {
        var w = new GimmickWorld();
        var ghost = w.Chara<CharaObake1>("Character/chara_obake1");
        ghost.InitCharacter();
        float top = ghost.Transform.LocalPosition.Y;
        // Steps of 0.02 s make 125 updates per 2.5 s. At 0.3 in 5 s the ghost moves about 0.0012 a
        // step, so two decimals forgive a lag of a step.
        w.Run(2.5f, 0.02f);
        Assert.Equal(top - 0.15f, ghost.Transform.LocalPosition.Y, 2);
        w.Run(2.5f, 0.02f);
        Assert.Equal(top - 0.3f, ghost.Transform.LocalPosition.Y, 2);
        w.Run(5f, 0.02f);
        Assert.Equal(top, ghost.Transform.LocalPosition.Y, 2);
    }

    /// <summary>
    /// Flag 63 alone moves the ghost to another place but keeps the lantern state; only with flag
    /// 89 as well does it change state and start to bob.
    /// </summary>
    [Theory]
    [InlineData(false, false, "chotinNoNaka", 4f, 1.5f, 2f, false)]
    [InlineData(true, false, "chotinNoNaka", -10.688f, 1.813f, -4.784f, false)]
    [InlineData(true, true, "idleHidari", -8.717f, 1.218f, -4.784f, true)]
    public void GhostFourStaysInItsLanternUntilBothFlags(bool flag63, bool flag89, string state, float x, float y, float z, bool bobs)
    {
        var w = new GimmickWorld();
        ApplicationController.eventInfo[63] = flag63;
        ApplicationController.eventInfo[89] = flag89;
        var ghost = w.Chara<CharaObake4>("Character/chara_obake4");
        ghost.InitCharacter();
        Assert.Equal(state, State(w, "Character/chara_obake4"));
        // Compared exactly, which works because no time has run since InitCharacter and the
        // bobbing has not yet moved the ghost.
        Assert.Equal(new Vector3(x, y, z), ghost.Transform.LocalPosition);
        Assert.Equal(bobs, ghost.m_OnUpDown);
    }

    [Theory]
    [InlineData(false, 0.35f, "stop")]
    [InlineData(true, 1f, "idleMigi")]
    public void GhostThreeIsSmallInTheArmourUntilFreed(bool freed, float scale, string state)
    {
        var w = new GimmickWorld();
        ApplicationController.eventInfo[61] = freed;
        var ghost = w.Chara<CharaObake3>("Character/chara_obake3");
        // Flag 61 decides scale, state and bobbing together, so a ghost still in the armour must
        // stay still at 0.35 of its size.
        ghost.InitCharacter();
        Assert.Equal(new Vector3(scale), ghost.Transform.LocalScale);
        Assert.Equal(state, State(w, "Character/chara_obake3"));
        Assert.Equal(freed, ghost.m_OnUpDown);
    }
}
