using Yashiki.Game.Core;
using Yashiki.Game.Tests.Media;

namespace Yashiki.Game.Tests.Room;

/// <summary>The restore on the house model itself, adopted by the central controller as the game does.</summary>
public class RealRoomRestoreTests
{
    [Fact]
    public void TheHouseHasEveryObjectTheRoomControllerLooksFor()
    {
        var r = StandInRoom.FromContent(RepoPaths.Content);
        // The shelf's five books may still be missing from the model; nothing else may.
        Assert.DoesNotContain(r.Room.MissingObjects, p => !p.StartsWith("hondana/hondana_book", StringComparison.Ordinal));
        // The model's settings came along and point into the adopted room.
        Assert.NotEmpty(r.Room.setItemInfo);
        Assert.All(r.Room.setItemInfo, record => Assert.True(record.setItemObj is null || record.setItemObj.IsDescendantOf(r.Root)));
        Assert.All(r.Room.m_GetItemObj.Where(o => o is not null), o => Assert.True(o!.IsDescendantOf(r.Root)));
        Assert.DoesNotContain(r.World.Roots, o => o.Name == "RoomModelHolder" && !o.IsDestroyPending);
    }

    // A hidden character's own pose is not part of the room: the restore poses each character it shows ("InitCharacter").
    private static bool HiddenCharacterPart(string key, Dictionary<string, string> snapshot)
    {
        const string characters = "RoomController/Character/";
        if (!key.StartsWith(characters, StringComparison.Ordinal)) return false;
        int cut = key.IndexOf('/', characters.Length);
        string figure = cut < 0 ? key : key[..cut];
        return snapshot.TryGetValue(figure, out var state) && state.Split(' ')[3] == "False";
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnySavedStateRestoresTheHouseToTheSameRoomTwice(int seed)
    {
        var r = StandInRoom.FromContent(RepoPaths.Content);
        var random = new Random(seed);
        for (int f = 1; f < 100; f++) ApplicationController.eventInfo[f] = seed == 1 || (seed > 1 && random.Next(2) == 0);
        for (int i = 0; i < 22; i++) ApplicationController.itemInfo[i] = random.Next(2) == 0 ? Const.ItemInfo.NO_ITEM : Const.ItemInfo.GET_ITEM;
        ApplicationController.kaeruMageShutudai = seed % 2;

        r.Room.SetRoom();
        r.Run(0.5f);
        var first = r.Snapshot();
        r.Room.SetClearObject();
        r.Room.OpenHeyaChuoShojiKita();
        r.Room.OpenLastKeyIta();
        r.Room.MoveKokkuriCoinLoop();
        r.Room.TobuIroriNabeFuta();
        r.Room.UseLastKey();
        r.Room.KesyRokurokubiShojiKami();
        r.Run(1.2f);
        r.Room.SetRoom();
        r.Run(3f);
        var second = r.Snapshot();
        var differences = first.Keys.Union(second.Keys)
            .Where(k => !HiddenCharacterPart(k, first) || !HiddenCharacterPart(k, second))
            .Where(k => first.GetValueOrDefault(k) != second.GetValueOrDefault(k))
            .Select(k => $"{k}: {first.GetValueOrDefault(k)} / {second.GetValueOrDefault(k)}").ToList();
        Assert.True(differences.Count == 0, string.Join("\n", differences));
        Assert.True(first.Count > 100);
    }
}
