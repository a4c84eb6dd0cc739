/*
 * Drives eight kinds of sender to deliver "Hit" and reads the house journal to see which object
 * received it. House builds a world holding two fixtures with a shared tag and one object with a
 * tag of its own. Send then sets up one sender with the given address, enters the test screen and
 * triggers it. The theory does this twice per sender, each time in a new house: once with a room
 * path and once with a plain tag.
 */
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using Yashiki.Game.Items;
using Yashiki.Game.Screens;
using Yashiki.Game.Tests.Screens;

namespace Yashiki.Game.Tests.Room;

/// <summary>Every sender whose tag comes from content reaches one room object by "RC/path", and a plain tag as before.</summary>
public class RoomAddressSenderTests
{
    /// <summary>
    /// House defines this screen and Enter goes to it, so settings made on it take effect in each
    /// case of Send.
    /// </summary>
    private const int SCREEN = 790;

    /// <summary>Notes "Name Hit" in the house journal.</summary>
    private sealed class Target : StandIn
    {
        /// <summary>
        /// Writes the owner's name, because two targets carry the same tag and only the name tells
        /// which one was hit.
        /// </summary>
        public void Hit() => Note($"{Owner.Name} Hit");
    }

    /// <summary>
    /// The screen callback changes the screen's settings and the children callback adds objects
    /// below it. Both are handed over before the game starts, so a case cannot configure its screen
    /// afterwards through this helper.
    /// </summary>
    private static HouseWorld House(Action<ScreenController>? screen = null, Action<HouseWorld, SceneObject>? children = null)
    {
        var house = new HouseWorld();
        var room = house.World.FindWithTag("RoomController")!;
        // Two fixtures sharing a tag: only the path tells them apart.
        foreach (var name in new[] { "lamp_hikidashi", "other_hikidashi" })
        {
            var fixture = house.World.Create(name, room);
            fixture.Tag = "Hikidashi1";
            fixture.AddComponent<Target>().Journal = house.Journal;
        }
        var plain = house.World.Create("Plain");
        plain.Tag = "Plain";
        plain.AddComponent<Target>().Journal = house.Journal;
        // The back screen is set before the callback runs, so a case may still override it.
        house.Resources.Define(SCREEN, s => { s.m_BackScreenNo = 100; screen?.Invoke(s); }, o => children?.Invoke(house, o));
        house.StartGame();
        // Drops whatever the start of the game wrote, leaving only what the sender causes.
        house.Journal.Clear();
        return house;
    }

    /// <summary>
    /// Keeps order and repeats, so a message delivered twice gives two entries and fails the
    /// comparison.
    /// </summary>
    private static List<string> Hits(HouseWorld house) => house.Journal.Where(j => j.EndsWith(" Hit")).ToList();

    /// <summary>
    /// The move senders get no further trigger after this, so their message has to arrive before
    /// Settle returns, including the one delayed by 0.2 s.
    /// </summary>
    private static void Enter(HouseWorld house)
    {
        house.Go(SCREEN);
        house.Settle();
    }

    /// <summary>
    /// Each name must match a case in Send; an unknown one ends in its ArgumentException.
    /// </summary>
    public static TheoryData<string> Senders => new()
    {
        "SendMessageButton", "move start", "move end", "second move end", "back", "ScreenButton", "GetItemButton", "UseItemButton",
    };

    /// <summary>Sets the sender up to deliver "Hit" to the address and makes it send.</summary>
    private static void Send(string sender, string address, out HouseWorld house)
    {
        // Each case builds its own house, since the address has to be in the settings before the
        // screen is entered.
        switch (sender)
        {
            case "SendMessageButton":
                house = House(children: (h, o) =>
                {
                    var b = h.World.Create("Button", o).AddComponent<SendMessageButton>();
                    (b.m_SendTag, b.m_SendMessage) = (address, "Hit");
                });
                Enter(house);
                house.Named("Button").GetComponent<SendMessageButton>()!.OnSendMessageButton();
                break;
            case "move start":
                house = House(s => (s.m_OnMoveStartSendMessageObj, s.m_OnMoveStartSendTag, s.m_OnMoveStartSendMessage) = (true, address, "Hit"));
                Enter(house);
                break;
            case "move end":
                house = House(s => (s.m_OnMoveEndSendMessageObj, s.m_OnMoveEndSendTag, s.m_OnMoveEndSendMessage, s.m_OnMoveEndSendDelay) = (true, address, "Hit", 0.2f));
                Enter(house);
                break;
            case "second move end":
                house = House(s => (s.m_OnMoveEndSendMessageObj2, s.m_OnMoveEndSendTag2, s.m_OnMoveEndSendMessage2) = (true, address, "Hit"));
                Enter(house);
                break;
            case "back":
                house = House(s => (s.m_OnBackSendMessage, s.m_BackSendTag, s.m_BackSendMessage) = (true, address, "Hit"));
                Enter(house);
                house.Tap("BackButton");
                break;
            case "ScreenButton":
                house = House(children: (h, o) =>
                {
                    var b = h.World.Create("Area", o).AddComponent<ScreenButton>();
                    (b.m_ScreenNo, b.m_OnSendMessage, b.m_SendTag, b.m_SendMessage) = (100, true, address, "Hit");
                });
                Enter(house);
                house.Tap("Area");
                break;
            case "GetItemButton":
                house = House(children: (h, o) =>
                {
                    var b = h.World.Create("Button", o).AddComponent<GetItemButton>();
                    (b.m_ItemNo, b.m_OnSendMessage, b.m_SendMessageTag, b.m_SendMessage) = (5, true, address, "Hit");
                });
                Enter(house);
                house.Named("Button").GetComponent<GetItemButton>()!.OnGetItemButton();
                break;
            case "UseItemButton":
                house = House(children: (h, o) =>
                {
                    var b = h.World.Create("Button", o).AddComponent<UseItemButton>();
                    (b.m_ItemNo, b.m_OnSendMessage, b.m_SendMessageTag, b.m_SendMessage) = (5, true, address, "Hit");
                });
                Enter(house);
                // The item is put in the selected state under the number the button asks for, 5,
                // before the button is used.
                ApplicationController.itemInfo[5] = Const.ItemInfo.SELECT_ITEM;
                house.Named("Button").GetComponent<UseItemButton>()!.OnUseItemButton();
                break;
            default:
                throw new ArgumentException(sender);
        }
    }

    [Theory]
    [MemberData(nameof(Senders))]
    public void ARoomPathReachesThatObjectAndATagStaysATag(string sender)
    {
        Send(sender, "RC/lamp_hikidashi", out var byPath);
        // The other fixture has the same tag, so this single entry shows that the path picked the
        // object and that it was hit once.
        Assert.Equal(new[] { "lamp_hikidashi Hit" }, Hits(byPath));

        Send(sender, "Plain", out var byTag);
        Assert.Equal(new[] { "Plain Hit" }, Hits(byTag));
    }
}
