using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Rendering;
using Yashiki.Game.Core;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Room;

public class RoomModelAdoptionTests
{
    /// <summary>
    /// Walks up from the test's output folder to the one holding the solution file, and throws if
    /// none is found.
    /// </summary>
    private static string StandIns()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln"))) return Path.Combine(d.FullName, "tests", "Content", "RoomStandIns");
        throw new DirectoryNotFoundException("no Yashiki.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void TheCentralControllerAdoptsTheModelItsSettingsAndItsRootComponents()
    {
        var g = new GameWorld();
        // The resources and the log capture must be in place before the controller is created,
        // because the model is loaded and missing objects are reported from then on.
        g.World.Services.Set<IResources>(new FileResources(StandIns(), world: g.World));
        using var log = new LogCapture();
        var spec = GameBootstrap.CentralControllers.Single(c => c.Tag == RoomController.TAG);
        var o = GameBootstrap.CreateController(g.World, null, spec);
        g.World.Step(1 / 60f);

        var room = o.GetComponent<RoomController>()!;
        Assert.Single(o.GetComponents<RoomController>());
        Assert.Equal(new[] { "BakeNoTokiDakeActive", "Character", "fusuma_R", "fukurou", "item_coin_in_room", "set_item_hashigo", "hint_nopperabo" },
            o.Children.Select(c => c.Name));
        Assert.False(o.Find("BakeNoTokiDakeActive")!.ActiveSelf);
        Assert.Same(o.Find("Character/chara_kappa"), room.m_CharaKappaObj);
        Assert.Equal(new Vector3(-12, 0, -13), room.m_CharaKappaPosBK);
        Assert.Same(o.Find("item_coin_in_room"), room.m_GetItemObj[Const.Item.COIN]);
        Assert.Equal(new[] { 0f, 90f, 180f }, room.m_FukurouTurnY);
        Assert.NotNull(o.GetComponent<NopperaboColor>());
        // Warned once, by the live controller only.
        Assert.Equal(room.MissingObjects.Count, log.Lines.Count(l => l.Contains("RoomController: the room has no")));
        Assert.DoesNotContain("fusuma_R", room.MissingObjects);

        // SetRoom reads these values: flag 29 shows set_item_hashigo, the obtained coin disappears
        // from the room, and colour 3 gives (0, 0, 1).
        ApplicationController.eventInfo[29] = true;
        ApplicationController.itemInfo[Const.Item.COIN] = Const.ItemInfo.GET_ITEM;
        ApplicationController.nopperaboColor = 3;
        room.SetRoom();
        Assert.True(o.Find("set_item_hashigo")!.ActiveSelf);
        Assert.False(o.Find("item_coin_in_room")!.ActiveSelf);
        Assert.Equal(new Yashiki.Engine.Color(0, 0, 1), o.Find("hint_nopperabo")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Same(o, RoomAddress.Resolve("RoomController"));
        Assert.Same(o.Find("fusuma_R"), RoomAddress.Resolve("RC/fusuma_R"));
    }
}
