/*
 * Checks the tap areas of a screen: where a tap leads, when it is ignored, whether the area
 * catches taps at all, and how the area is tinted and fitted over a room object. Most tests define
 * screen 780 with the areas they need, start the house on 100, go to 780 and settle before
 * tapping. Event flags, item states and the move lock are static state in ApplicationController.
 * Enable and disable flags are set before the screen is entered, while the flags for rules and
 * guards are set after arrival, just before the tap.
 */
using System.Numerics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Tests.Screens;

public class ScreenButtonTests
{
    private const int Screen = 780;

    /// <summary>The house on screen 780 (back to 100) holding one tap area "Area" set up by the caller.</summary>
    private static HouseWorld OnArea(Action<ScreenButton> setup, params int[] targets)
    {
        var house = new HouseWorld();
        // Targets have to be defined before the tap, because a screen that cannot be loaded leaves
        // the player where they are and the test would see 780 instead. The back link gives each
        // one a button to show on arrival.
        foreach (var t in targets) house.Resources.Define(t, s => s.m_BackScreenNo = 100);
        house.Resources.Define(Screen, s => s.m_BackScreenNo = 100, o =>
        {
            var area = house.World.Create("Area", o);
            setup(area.AddComponent<ScreenButton>());
        });
        house.StartGame();
        house.Go(Screen);
        house.Settle();
        return house;
    }

    /// <summary>
    /// Writes the item's state directly, without going through the inventory row, and does not
    /// deselect an item chosen earlier.
    /// </summary>
    private static void Select(int item) => ApplicationController.itemInfo[item] = Const.ItemInfo.SELECT_ITEM;

    /// <summary>
    /// The rules are tried in the order third event, second event, first event, item, and the plain
    /// m_ScreenNo comes last. With flags 1 and 2 set, the second rule wins and the tap leads to
    /// 812; with no flag set and item 7 selected, none applies and it leads to 801.
    /// </summary>
    [Theory]
    [InlineData(new int[0], -1, 801)]
    [InlineData(new[] { 1 }, -1, 811)]
    [InlineData(new[] { 1, 2 }, -1, 812)]
    [InlineData(new[] { 2, 3 }, -1, 813)]          // the third rule is tested first
    [InlineData(new int[0], 6, 820)]               // the item rule: while item 6 is selected
    [InlineData(new[] { 1 }, 6, 811)]              // event rules come before the item rule
    [InlineData(new int[0], 7, 801)]               // another item selected
    public void ATapGoesWhereItsRulesSay(int[] flags, int selected, int expected)
    {
        var house = OnArea(b =>
        {
            b.m_ScreenNo = 801;
            (b.m_OnChangeScreenForEvent, b.m_ChangeScreenEventNo, b.m_ChangeScreenNo) = (true, 1, 811);
            (b.m_OnChangeScreenForEvent2, b.m_ChangeScreenEventNo2, b.m_ChangeScreenNo2) = (true, 2, 812);
            (b.m_OnChangeScreenForEvent3, b.m_ChangeScreenEventNo3, b.m_ChangeScreenNo3) = (true, 3, 813);
            (b.m_OnChangeScreenForItem, b.m_ItemNo, b.m_UseItemScreenNo) = (true, 6, 820);
        }, 801, 811, 812, 813, 820);
        // Set after the screen has settled, so the rules must be read at the tap and not when the
        // area is created.
        foreach (var f in flags) ApplicationController.eventInfo[f] = true;
        if (selected >= 0) Select(selected);

        house.Tap("Area");
        house.Settle();

        Assert.Equal(expected, house.Screen);
    }

    /// <summary>
    /// Each row gives a name for the failure message, the guard to set on the area, the state to
    /// create after arrival, and whether the tap should still move. Most guards appear twice, once
    /// blocking and once letting the tap through. Owning item 5 (GET_ITEM) is not enough for the
    /// use-item guard; it has to be selected.
    /// </summary>
    public static TheoryData<string, Action<ScreenButton>, Action, bool> Guards => new()
    {
        { "no rule", _ => { }, () => { }, true },
        { "move lock", _ => { }, () => ApplicationController.onMoveLock = true, false },
        { "no-move event set", b => (b.m_OnNoMoveScreenForEvent, b.m_NoMoveEventNo) = (true, 4), () => ApplicationController.eventInfo[4] = true, false },
        { "no-move event clear", b => (b.m_OnNoMoveScreenForEvent, b.m_NoMoveEventNo) = (true, 4), () => { }, true },
        { "use item not selected", b => (b.m_OnUseItem, b.m_UseItemNo) = (true, 5), () => ApplicationController.itemInfo[5] = Const.ItemInfo.GET_ITEM, false },
        { "use item selected", b => (b.m_OnUseItem, b.m_UseItemNo) = (true, 5), () => Select(5), true },
        { "end event clear", b => (b.m_OnEndEvent, b.m_EndEventNo) = (true, 8), () => { }, false },
        { "end event set", b => (b.m_OnEndEvent, b.m_EndEventNo) = (true, 8), () => ApplicationController.eventInfo[8] = true, true },
    };

    [Theory]
    [MemberData(nameof(Guards))]
    public void ATapIsIgnoredWhileItsGuardsSaySo(string why, Action<ScreenButton> setup, Action state, bool moves)
    {
        var house = OnArea(b => { b.m_ScreenNo = 801; setup(b); }, 801);
        // Runs only after OnArea has settled: arriving releases the move lock, so a lock set
        // earlier would be gone by the time of the tap.
        state();

        house.Tap("Area");
        house.Settle();

        Assert.True((house.Screen == 801) == moves, why);
    }

    /// <summary>
    /// The enable rule needs flag 10 set and the disable rule needs flag 11 clear. When both rules
    /// are switched on, flag 11 alone decides: in the fifth row flag 10 is clear, yet the area
    /// catches taps because flag 11 is clear too.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, false, true, false, true)]
    [InlineData(true, false, true, false, true)]   // both set: only the disable rule counts
    [InlineData(true, true, true, true, false)]
    public void EnableAndDisableEventsDecideWhetherTheAreaCatchesTaps(bool onEnable, bool enableSet, bool onDisable, bool disableSet, bool catches)
    {
        var house = new HouseWorld();
        ApplicationController.eventInfo[10] = enableSet;
        ApplicationController.eventInfo[11] = disableSet;
        house.Resources.Define(Screen, s => s.m_BackScreenNo = 100, o =>
        {
            var b = house.World.Create("Area", o).AddComponent<ScreenButton>();
            (b.m_OnEnableEvent, b.m_EnableEventNo, b.m_OnDisableEvent, b.m_DisableEventNo) = (onEnable, 10, onDisable, 11);
        });
        house.StartGame();
        house.Go(Screen);
        house.Settle();

        var area = house.Named("Area");
        // The hit test and the component are asked separately, since both have to give the same
        // answer.
        Assert.Equal(catches, UiHitTest.CatchesTaps(area));
        Assert.Equal(catches, area.GetComponent<ScreenButton>()!.CatchesTaps);
    }

    [Fact]
    public void ItsMessageGoesOutBeforeTheScreenChanges()
    {
        var house = OnArea(b => (b.m_ScreenNo, b.m_OnSendMessage, b.m_SendTag, b.m_SendMessage) = (801, true, "RoomController", "OnTapped"), 801);
        // Entering 780 has already written to the journal, and the comparison below is for the
        // exact list.
        house.Journal.Clear();

        house.Tap("Area");

        Assert.Equal(new[] { "RC OnTapped", "UI DispLockImage False" }, house.Journal);
    }

    [Fact]
    public void TheDebugViewTintsTapAreasWhenCreatedAndWhenSwitched()
    {
        var house = new HouseWorld();
        house.Resources.Define(Screen, s => s.m_BackScreenNo = 100, o =>
        {
            house.World.Create("Area", o).AddComponent<ScreenButton>();
            // An image with the colour marker but no ScreenButton. It shows the difference between
            // the two kinds: switching the view recolours tap areas at once, while this one takes
            // its tint only when it is created.
            var marked = house.World.Create("Marked", o);
            marked.AddComponent<UiRect>().Set(0, 300, 50, 50);
            marked.AddComponent<UiImage>().RaycastTarget = false;
            marked.AddComponent<DebugColorForButton>();
            var debug = house.World.Create("DebugAreaButton", o);
            debug.AddComponent<UiRect>().Set(200, -300, 80, 80);
            debug.AddComponent<UiImage>();
            debug.AddComponent<DispButtonAreaButton>();
        });
        house.StartGame();
        float Alpha(string name) => house.Named(name).GetComponent<UiImage>()!.Color.A;
        Assert.Equal(0f, Alpha("ScrollArea"));
        house.Go(Screen);
        house.Settle();
        Assert.Equal((0f, 0f), (Alpha("Area"), Alpha("Marked")));

        house.Tap("DebugAreaButton");     // every tap area is tinted again at once; other marked images wait for their next creation
        Assert.True(ApplicationController.m_OnDispButtonArea);
        Assert.Equal((150 / 255f, 0f), (Alpha("Area"), Alpha("Marked")));
        Assert.Equal(1f, house.Named("Area").GetComponent<UiImage>()!.Color.R);

        // Back leads to 100, whose ScrollArea is created anew while the view is on, so it comes up
        // tinted without another switch.
        house.Tap("BackButton");
        house.Frames(1);
        Assert.Equal(150 / 255f, Alpha("ScrollArea"));
        house.Settle();
        house.Go(Screen);
        house.Frames(1);
        Assert.Equal(150 / 255f, Alpha("Marked"));
        house.Settle();
        // The same button switches the view off again, and the area returns to alpha 0 at once.
        house.Tap("DebugAreaButton");
        Assert.Equal((0f, false), (Alpha("Area"), ApplicationController.m_OnDispButtonArea));
    }

    /// <summary>
    /// The house starts at 540 by 960, so the first row keeps the size and the second widens the
    /// view after the area has been fitted. The area has to follow the change.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void AnAreaNamingARoomObjectCoversItsProjectedBounds(int width, int height)
    {
        var house = new HouseWorld(width: 540, height: 960);
        house.StartGame();
        house.Ui.ViewportWidth = width;
        house.Ui.ViewportHeight = height;
        house.Frames(1);                  // refitted on the next frame

        // The expected rectangle is computed from the camera placement of screen 100 and the
        // bounds of the room object, independently of the area's own fitting. Each edge and size
        // may differ by less than half a pixel.
        var info = SetCameraPos.ScreenPos(100);
        var pose = CameraPose.FromEuler(info.cameraPos, info.cameraRotate, info.cameraFOV);
        var tansu = house.World.Find("TestHouse/Room/Tansu")!;
        var expected = CameraMath.ProjectedRect(pose, house.Camera.Viewport, width, height, tansu)!.Value;
        var node = UiLayout.Build(house.World).NodeOf(house.Named("TansuArea"))!;

        var b = node.BoundsPx;
        Assert.True(MathF.Abs(b.X - expected.X) < 0.5f && MathF.Abs(b.Y - expected.Y) < 0.5f
            && MathF.Abs(b.Width - expected.Width) < 0.5f && MathF.Abs(b.Height - expected.Height) < 0.5f, $"{b} vs {expected}");
        // A matching rectangle is not enough: a tap at its centre must also land on this area and
        // not on something lying over it.
        Assert.Same(house.Named("TansuArea"), UiHitTest.Hit(house.World, expected.Center));
    }

    [Fact]
    public void AnAreaWhoseRoomObjectIsMissingOrOutOfViewCoversNothing()
    {
        var house = new HouseWorld();
        house.Resources.Define(Screen, s => s.m_BackScreenNo = 100, o =>
        {
            // Two separate failures: this name matches no room object, while the gate below is
            // found but lies outside the camera's view from 780. Each is logged with its own
            // message.
            house.World.Create("Lost", o).AddComponent<ScreenButton>().m_RoomObject = "Room/Nothing";
            house.World.Create("Behind", o).AddComponent<ScreenButton>().m_RoomObject = "/TestHouse/Room/Gate";
        });
        house.StartGame();
        // Capture starts before the screen is entered, because both messages are written on the
        // way in.
        using var log = new Core.LogCapture();

        house.Go(Screen);
        house.Settle();

        Assert.Equal(Vector2.Zero, house.Named("Behind").GetComponent<UiRect>()!.Size);
        Assert.Contains(log.Lines, l => l.Contains("no room object \"Room/Nothing\""));
        Assert.Contains(log.Lines, l => l.Contains("room object \"/TestHouse/Room/Gate\" is not in view of screen 780"));
    }

    [Fact]
    public void AScriptCanTapARoomObjectByName()
    {
        var house = new HouseWorld();
        house.StartGame();

        // A room object that exists but is hidden raises an exception instead of being skipped.
        Assert.StartsWith("TestHouse/Room/Scroll is hidden", Assert.Throws<ScriptException>(() => ScreenTapper.Tap(house.World, "Scroll")).Message);
        // The name is that of the room object, not of its area TansuArea, yet the tap leads to 200
        // as a tap on the area does. BackButton then goes through the same call, which leaves 200
        // as the screen before.
        ScreenTapper.Tap(house.World, "Tansu");
        house.Settle();
        ScreenTapper.Tap(house.World, "BackButton");
        house.Settle();

        Assert.Equal((100, 200), (house.Screen, ApplicationController.beforeScreenNo));
    }
}
