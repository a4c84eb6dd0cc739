using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Room;

/// <summary>
/// The chain of progress ("Data/Chain"): the 22 stretches in which the room is solved, as data
/// for the test-skip board and for tests. Applying steps changes the game state in memory only;
/// the caller writes it.
/// </summary>
public sealed class ProgressChain
{
    /// <summary>The resource path of the chain.</summary>
    public const string PATH = "Data/Chain";
    /// <summary>Number of checkpoints.</summary>
    public const int CHECKPOINTS = 22;

    /// <summary>The stretches, checkpoint 1 first.</summary>
    public List<ChainStep> steps { get; set; } = new();

    /// <summary>Loads the chain from the world's content; null, with one logged line, when it is missing or does not read.</summary>
    public static ProgressChain? Load(IResources? resources = null)
    {
        resources ??= World.Current.Services.Find<IResources>();
        var chain = resources?.LoadData<ProgressChain>(PATH);
        if (chain is null) return null;
        var problems = chain.Problems().ToList();
        if (problems.Count == 0) return chain;
        Log.Error($"{PATH}: {problems[0]}" + (problems.Count > 1 ? $" (and {problems.Count - 1} more)" : ""));
        return null;
    }

    /// <summary>Everything wrong with the chain: numbering, flag numbers and item entries.</summary>
    public IEnumerable<string> Problems()
    {
        if (steps.Count != CHECKPOINTS) yield return $"{steps.Count} steps, expected {CHECKPOINTS}";
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.checkpoint != i + 1) yield return $"step {i + 1} is numbered {step.checkpoint}";
            foreach (var f in step.flags)
                if (f < 0 || f >= ApplicationController.eventInfo.Length) yield return $"step {i + 1}: flag {f} is outside 0..99";
            foreach (var entry in step.items)
                if (!ChainStep.TryParse(entry, out _)) yield return $"step {i + 1}: item entry \"{entry}\" is not \"get NAME\" or \"use NAME\"";
        }
    }

    /// <summary>Applies steps 1 to min(checkpoint, 22) to the game state, in memory.</summary>
    public void ApplyTo(int checkpoint)
    {
        for (int i = 0; i < Math.Min(checkpoint, steps.Count); i++) Apply(steps[i]);
    }

    /// <summary>Sets a step's flags and makes its item changes: a got item goes into the first slot after packing, a used-up one leaves its slot.</summary>
    public static void Apply(ChainStep step)
    {
        foreach (var f in step.flags)
            if (f >= 0 && f < ApplicationController.eventInfo.Length) ApplicationController.eventInfo[f] = true;
        var tbl = ApplicationController.itemTBL;
        foreach (var (get, itemNo) in step.ItemChanges())
        {
            if (get)
            {
                ApplicationController.itemInfo[itemNo] = Const.ItemInfo.GET_ITEM;
                var packed = tbl.Where(n => n != ApplicationController.EMPTY_SLOT).ToList();
                if (packed.Count < tbl.Length) packed.Add(itemNo);
                for (int k = 0; k < tbl.Length; k++) tbl[k] = k < packed.Count ? packed[k] : ApplicationController.EMPTY_SLOT;
            }
            else
            {
                ApplicationController.itemInfo[itemNo] = Const.ItemInfo.DELETE_ITEM;
                int slot = Array.IndexOf(tbl, itemNo);
                if (slot >= 0) tbl[slot] = ApplicationController.EMPTY_SLOT;
            }
        }
    }
}
