/*
 * Checks the progress chain, the ordered steps that bring flags and items to a given checkpoint.
 * RealChain loads it from the real content; ApplyTo then writes its result into the static arrays
 * of ApplicationController, and the tests read slots, item states and flags back from there. The
 * last test needs no content: it builds a chain by hand, breaks it in three places and compares
 * what Problems reports.
 */
using Yashiki.Engine.Content;
using Yashiki.Game.Core;
using Yashiki.Game.Room;
using Yashiki.Game.Tests.Core;
using static Yashiki.Game.Core.Const.Item;
using static Yashiki.Game.Core.Const.ItemInfo;

namespace Yashiki.Game.Tests.Items;

public class ChainTests
{
    private const int E = ApplicationController.EMPTY_SLOT;

    private static ProgressChain RealChain()
    {
        // Load takes no argument, so the file resources are registered on a new world before it is
        // called.
        var g = new GameWorld();
        g.World.Services.Set<IResources>(new FileResources(ContentRoot.Find(), world: g.World));
        return ProgressChain.Load() ?? throw new InvalidOperationException("no chain");
    }

    [Fact]
    public void TheChainSetsEveryFlagOfTheRoomOnceExceptTheFewNoStretchSets()
    {
        var chain = RealChain();
        var flags = chain.steps.SelectMany(s => s.flags).ToList();
        Assert.Equal(flags.Count, flags.Distinct().Count());
        // Flag 0 comes with leaving, 89 from ghost 4's own scene element; 79, 85, 86 and 93 up are unused.
        var expected = Enumerable.Range(1, 92).Except(new[] { 79, 85, 86, 89 });
        Assert.Equal(expected, flags.Order());
        Assert.Equal(Enumerable.Range(1, 22), chain.steps.Select(s => s.checkpoint));
        Assert.All(chain.steps, s => Assert.False(string.IsNullOrEmpty(s.label.GetValueOrDefault("ja"))));
    }

    /// <summary>
    /// Each row gives a checkpoint, the leading slots and some item states. Slots after the listed
    /// ones must be empty, and holes count: checkpoint 19 expects an empty slot at index 4 with an
    /// item still behind it.
    /// </summary>
    public static TheoryData<int, int[], (int Item, int State)[]> Checkpoints => new()
    {
        { 1, new[] { E }, new[] { (COIN, NO_ITEM), (SUMAHO, NO_ITEM) } },
        { 3, new[] { E }, new[] { (COIN, DELETE_ITEM) } },
        { 6, new[] { SUMAHO, MEDAMA_AKA, E }, new[] { (SUMAHO, GET_ITEM), (MEDAMA_AKA, GET_ITEM), (BOLT, DELETE_ITEM) } },
        { 19, new[] { SUMAHO, MEDAMA_AKA, MEDAMA_MIDORI, MEDAMA_KIRO, E, MEDAMA_MURASAKI, E }, new[] { (BOOK, DELETE_ITEM), (MIZUDEPPO_TANK_ARI, DELETE_ITEM) } },
        { 20, new[] { LAST_KEY, E }, new[] { (SUMAHO, DELETE_ITEM), (MEDAMA_MURASAKI, DELETE_ITEM) } },
        { 24, new[] { E }, new[] { (LAST_KEY, DELETE_ITEM) } },
    };

    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void ApplyingTheStepsToACheckpointGivesItsInventory(int checkpoint, int[] firstSlots, (int Item, int State)[] states)
    {
        var chain = RealChain();
        chain.ApplyTo(checkpoint);
        Assert.Equal(firstSlots, ApplicationController.itemTBL[..firstSlots.Length]);
        Assert.All(ApplicationController.itemTBL[firstSlots.Length..], s => Assert.Equal(E, s));
        foreach (var (item, state) in states) Assert.Equal(state, ApplicationController.itemInfo[item]);
        // Take stops at the end of the list, so checkpoint 24 is compared with the flags of all 22
        // steps.
        var flagsOnTheWay = chain.steps.Take(checkpoint).SelectMany(s => s.flags).Order();
        Assert.Equal(flagsOnTheWay, Enumerable.Range(0, 100).Where(f => ApplicationController.eventInfo[f]));
    }

    [Fact]
    public void AtEveryCheckpointTheSlotsHoldExactlyTheItemsInHand()
    {
        var chain = RealChain();
        for (int c = 1; c <= ProgressChain.CHECKPOINTS; c++)
        {
            // The arrays are static: without the reset, what checkpoint c - 1 left behind would
            // mix with the result for c.
            ApplicationController.ResetStaticState();
            chain.ApplyTo(c);
            var slotted = ApplicationController.itemTBL.Where(n => n != E).ToArray();
            var inHand = Enumerable.Range(0, 22).Where(n => ApplicationController.itemInfo[n] == GET_ITEM);
            Assert.Equal(slotted.Length, slotted.Distinct().Count());
            // Slots need not be in item order, so they are sorted before the comparison with the
            // ascending item numbers.
            Assert.Equal(inHand, slotted.Order());
        }
    }

    [Theory]
    [InlineData("take COIN", "step 1: item entry \"take COIN\" is not \"get NAME\" or \"use NAME\"")]
    [InlineData("get KOIN", "step 1: item entry \"get KOIN\" is not \"get NAME\" or \"use NAME\"")]
    public void ABrokenEntryIsNamed(string entry, string problem)
    {
        var chain = new ProgressChain();
        // Starts from 22 empty, correctly numbered steps, so that just the three breaks below are
        // reported. Index 0 is step 1.
        for (int i = 1; i <= 22; i++) chain.steps.Add(new ChainStep { checkpoint = i });
        chain.steps[0].items.Add(entry);
        chain.steps[1].flags.Add(100);
        chain.steps[2].checkpoint = 4;
        Assert.Equal(new[] { problem, "step 2: flag 100 is outside 0..99", "step 3 is numbered 4" }, chain.Problems());
    }
}
