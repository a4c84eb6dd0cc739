using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Room;

public class FixtureTests
{
    private sealed class Scene
    {
        public readonly GameWorld Game = new();
        public readonly RoomMessageRecorder Audio, Ui, Panel, Items;
        public World World => Game.World;

        public Scene()
        {
            Audio = Add("AudioMixerController");
            Ui = Add("UIController");
            Panel = Add("PanelWall");
            Items = Add("ItemController");
        }

        /// <summary>
        /// The tag doubles as the object's name; a message sent to that tag ends up in this
        /// recorder.
        /// </summary>
        private RoomMessageRecorder Add(string tag)
        {
            var o = World.Create(tag);
            o.Tag = tag;
            return o.AddComponent<RoomMessageRecorder>();
        }

        /// <summary>
        /// Waking is held back until the method returns, so the component first wakes with the
        /// fields that setup has filled in.
        /// </summary>
        public T Make<T>(SceneObject o, Action<T> setup) where T : Yashiki.Engine.Scene.Behaviour, new()
        {
            using var _ = World.DeferAwake();
            var c = o.AddComponent<T>();
            setup(c);
            return c;
        }

        public void Run(float seconds)
        {
            // Rounding keeps a product just below a whole number from losing a step: 0.25 seconds
            // is 15 steps, 2.9 seconds is 174.
            for (int i = 0, n = (int)MathF.Round(seconds * 60); i < n; i++) World.Step(1 / 60f);
        }
    }

    private static (Scene, HikidashiController) Drawer(bool onOpenEvent = true)
    {
        var s = new Scene();
        var o = s.World.Create("drawer");
        o.Transform.LocalPosition = new Vector3(1, 2, 3);
        var d = s.Make<HikidashiController>(o, d =>
        {
            d.Type = HikidashiController.m_OpenDirection.z;
            // The target coordinate on the chosen axis, not a distance: from (1, 2, 3) the drawer
            // opens to (1, 2, 5), not to z = 8.
            d.m_MovePos = 5f;
            d.m_OpenTime = 0.5f;
            d.m_CloseTime = 0.25f;
            d.m_OnOpenEvent = onOpenEvent;
            d.m_EventNo = 36;
        });
        return (s, d);
    }

    [Fact]
    public void ADrawerSlidesOpenOnceAndClosedOnceWithItsSound()
    {
        var (s, d) = Drawer();
        Assert.Equal(new Vector3(1, 2, 5), d.m_OpenPos);
        d.OpenHikidashi();
        s.Run(0.5f);
        Assert.Equal(new Vector3(1, 2, 5), d.Transform.LocalPosition);
        d.OpenHikidashi();   // already open: no sound, no motion
        s.Run(0.5f);
        Assert.Equal(new[] { "PlayOpenHikidashiSound" }, s.Audio.Got);
        d.CloseHikidashi();
        s.Run(0.25f);
        Assert.Equal(new Vector3(1, 2, 3), d.Transform.LocalPosition);
        // Closing a closed drawer is ignored, so the count stays at one sound for the opening and
        // one for the closing.
        d.CloseHikidashi();
        Assert.Equal(2, s.Audio.Got.Count);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]   // without m_OnOpenEvent it always restores closed
    public void ADrawerRestoresOpenOnlyWhileItsFlagIsSet(bool onOpenEvent, bool flag, bool open)
    {
        var (s, d) = Drawer(onOpenEvent);
        ApplicationController.eventInfo[36] = flag;
        d.OpenHikidashi();   // an opening still under way does not overtake the restore
        s.Run(0.1f);
        d.SetInitProc();
        // Longer than the half-second opening, so a slide that outlived the restore would have
        // reached its end and shown up below.
        s.Run(1f);
        Assert.Equal(open, d.m_OnOpen);
        Assert.Equal(open ? new Vector3(1, 2, 5) : new Vector3(1, 2, 3), d.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowingAFixtureInAnotherStateAndPuttingItBackKeepsItsTrueState(bool open)
    {
        var (s, d) = Drawer();
        ApplicationController.eventInfo[36] = open;
        d.SetInitProc();
        // The state calls pose the drawer at once, without a step of time or a sound. Open and
        // closed are both forced, so in either case one of them contradicts the flag, and the last
        // call must still return to what SetInitProc decided.
        d.OpenStateHikidashi();
        Assert.Equal(new Vector3(1, 2, 5), d.Transform.LocalPosition);
        d.CloseStateHikidashi();
        Assert.Equal(new Vector3(1, 2, 3), d.Transform.LocalPosition);
        d.RestoreStateHikidashi();
        Assert.Equal(open, d.m_OnOpen);
        Assert.Equal(open ? new Vector3(1, 2, 5) : new Vector3(1, 2, 3), d.Transform.LocalPosition);
        Assert.Empty(s.Audio.Got);
    }

    [Fact]
    public void ADoubleSlidingDoorSendsItsOpenMessageOnceWhenTheFirstPanelArrives()
    {
        var s = new Scene();
        var door = s.World.Create("door");
        var p1 = s.World.Create("panel1", door);
        var p2 = s.World.Create("panel2", door);
        p2.Transform.LocalPosition = new Vector3(2, 0, 0);
        var shoji = s.Make<ShojiController>(door, c =>
        {
            c.m_Shoji1Obj = p1;
            c.m_Shoji2Obj = p2;
            c.m_OnDoubleShoji = true;
            c.m_OpenPos1 = new Vector3(-1, 0, 0);
            c.m_OpenPos2 = new Vector3(3, 0, 0);
            c.m_OpenTime = 1f;
            c.m_OnOpenSendMessage = true;
            c.m_OpenSendMessageTag = "UIController";
            c.m_OpenSendMessage = "DispGameClear";
        });
        shoji.OpenShoji();
        // The slide takes one second: at 0.9 the message must still be missing, and at 1.1 it has
        // been sent once, although two panels move.
        s.Run(0.9f);
        Assert.Empty(s.Ui.Got);
        s.Run(0.2f);
        Assert.Equal(new[] { "DispGameClear" }, s.Ui.Got);
        Assert.Equal(new Vector3(3, 0, 0), p2.Transform.LocalPosition);
        shoji.CloseHikidashi();
        s.Run(1f);
        Assert.Equal(Vector3.Zero, p1.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 0, 0), p2.Transform.LocalPosition);
        // Closing plays the same cue as opening, once per movement rather than per panel, and
        // sends no message to the interface.
        Assert.Equal(new[] { "PlayOpenShojiSound", "PlayOpenShojiSound" }, s.Audio.Got);
        Assert.Single(s.Ui.Got);
    }

    [Theory]
    [InlineData(false, "PlayOpenHirakidoSound")]
    [InlineData(true, "PlayKishimuSound")]
    public void AHingedDoorPlaysItsOwnCueOnBothOpeningAndClosing(bool ownSound, string cue)
    {
        var s = new Scene();
        var door = s.World.Create("door");
        var leaf = s.World.Create("leaf", door);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 10, 0);
        var hiraki = s.Make<HirakiController>(door, c =>
        {
            c.m_Hiraki1Obj = leaf;
            // An absolute angle: the leaf starts at 10 degrees and ends at 100, not 110, and
            // closing returns it to 10.
            c.m_OpenAngle1 = new Vector3(0, 100, 0);
            c.m_OpenTime = 0.5f;
            c.m_OnSound = ownSound;
            // Set in both cases, so the test shows that m_OnSound alone decides whether this name
            // replaces the default cue.
            c.m_SoundName = "PlayKishimuSound";
        });
        hiraki.OpenHiraki();
        s.Run(0.5f);
        Assert.Equal(100f, leaf.Transform.LocalEulerAngles.Y, 3);
        hiraki.CloseHiraki();
        s.Run(0.5f);
        Assert.Equal(10f, leaf.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(new[] { cue, cue }, s.Audio.Got);
    }

    [Fact]
    public void TheLastDoorLocksTheInterfaceTurnsAndThenShowsTheClearScreen()
    {
        var s = new Scene();
        var door = s.World.Create("last_door");
        var last = s.Make<LastDoor>(door, c => c.m_OpenAngle = new Vector3(0, -90, 0));
        last.OpenTobira();
        // No time has been stepped yet: the buttons and item slots are locked by the call itself,
        // before the door turns.
        Assert.Equal(new[] { "UnDispMenuButton" }, s.Ui.Got);
        Assert.Equal(new[] { "UnDispMoveButton" }, s.Panel.Got);
        Assert.Equal(new[] { "SetActiveItemSlot False" }, s.Items.Got);
        Assert.Equal(new[] { "PlayOpenDoorSound" }, s.Audio.Got);
        // The clear screen comes only after about three seconds: nothing new at 2.9, sent by 3.1.
        s.Run(2.9f);
        Assert.Single(s.Ui.Got);
        s.Run(0.2f);
        Assert.Equal(new[] { "UnDispMenuButton", "DispGameClear" }, s.Ui.Got);
        // Euler angles may read back as 270 instead of -90; values above 180 are folded by
        // subtracting 360 before the comparison.
        Assert.Equal(-90f, door.Transform.LocalEulerAngles.Y > 180 ? door.Transform.LocalEulerAngles.Y - 360 : door.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void EveryFixtureOfASharedTagIsRestoredAndAHookReachesOneByItsRoomPath()
    {
        var r = new StandInRoom();
        var second = r.World.Create("drawer_b", r.Root);
        second.Tag = "Hikidashi2";
        HikidashiController d2;
        using (r.World.DeferAwake())
        {
            d2 = second.AddComponent<HikidashiController>();
            d2.m_MovePos = 4f;
            d2.m_OnOpenEvent = true;
            d2.m_EventNo = 36;
        }
        second.SetActive(false);   // a hidden one is restored too
        r.Set(36);
        r.Room.SetRoom();
        Assert.Equal(9f, r.Pos("drawer").X);
        Assert.Equal(4f, second.Transform.LocalPosition.X);

        // With the flags cleared, SetRoom closes both drawers, so the hook's effect can be seen
        // alone: afterwards the addressed drawer is at x = 9 and the other still at 0.
        Array.Clear(ApplicationController.eventInfo);
        r.Room.SetRoom();
        Assert.True(RoomAddress.Send("RC/drawer", "OpenHikidashi"));
        r.Run(1f);
        Assert.Equal(9f, r.Pos("drawer").X);
        Assert.Equal(0f, second.Transform.LocalPosition.X);
        Assert.Same(second, RoomAddress.Resolve("RC/drawer_b"));
        Assert.Same(r.Root, RoomAddress.Resolve("RoomController"));
        using var log = new LogCapture();
        // An address that resolves to nothing returns false and logs a warning with address and
        // message, rather than throwing.
        Assert.False(RoomAddress.Send("RC/no_such_drawer", "OpenHikidashi"));
        Assert.Contains("Warn: no room object \"RC/no_such_drawer\" for \"OpenHikidashi\"", log.Lines);
    }
}
