using System.Globalization;
using System.Reflection;
using System.Text;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Storage;
using Yashiki.Game.Room;
using Yashiki.Game.Screens;

namespace Yashiki.Game.Core;

/// <summary>
/// The game's answers to a script: select an item, skip to a checkpoint of the chain, and the
/// screen, flag, item and slot expectations. Taps also reach room objects bound to tap areas.
/// </summary>
public sealed class GameScriptHost(World world) : IScriptHost
{
    /// <summary>Frame time of the frames a skip steps by itself.</summary>
    public const float SKIP_FRAME = 1f / 60f;
    /// <summary>Longest a skip waits for the main scene, then for the first screen (game seconds).</summary>
    public const float SKIP_WAIT_SECONDS = 30f;
    /// <summary>Game seconds a skip lets the first screen glide in.</summary>
    public const float ARRIVAL_SECONDS = 1.5f;

    public World World { get; } = world;

    /// <summary>Registers a host for the world unless one is there already.</summary>
    public static void Install(World world)
    {
        if (world.Services.Find<IScriptHost>() is null) world.Services.Set<IScriptHost>(new GameScriptHost(world));
    }

    public void Tap(string name) => ScreenTapper.Tap(World, name);

    public void Do(string verb, IReadOnlyList<string> args)
    {
        switch (verb)
        {
            case "select":
                int item = ItemNumber(Arg(args, 0, "an item"));
                if (ApplicationController.itemInfo[item] is not (Const.ItemInfo.GET_ITEM or Const.ItemInfo.SELECT_ITEM))
                    throw ScriptException.Failed($"{args[0]} is not in the inventory");
                ScreenTapper.Tap(World, "ItemCell" + item.ToString(CultureInfo.InvariantCulture));
                break;
            case "skip":
                Skip(Checkpoint(Arg(args, 0, "a checkpoint")));
                break;
            default:
                throw ScriptException.Error($"the game has no \"{verb}\"");
        }
    }

    public void Expect(string kind, IReadOnlyList<string> args)
    {
        switch (kind)
        {
            case "screen":
                int screen = Number(Arg(args, 0, "a screen number"));
                if (ApplicationController.nowScreenNo != screen) throw ScriptException.Failed($"screen is {ApplicationController.nowScreenNo}");
                break;
            case "flag":
                int n = Number(Arg(args, 0, "a flag number"));
                if (n < 0 || n >= ApplicationController.eventInfo.Length) throw ScriptException.Error($"no flag {n}");
                bool on = Arg(args, 1, "on or off") switch
                {
                    "on" => true,
                    "off" => false,
                    var other => throw ScriptException.Error($"expected on or off, got \"{other}\""),
                };
                if (ApplicationController.eventInfo[n] != on) throw ScriptException.Failed($"flag {n} is {(on ? "off" : "on")}");
                break;
            case "item":
                int itemNo = ItemNumber(Arg(args, 0, "an item"));
                int state = StateNumber(Arg(args, 1, "an item state"));
                int actual = ApplicationController.itemInfo[itemNo];
                if (actual != state) throw ScriptException.Failed($"{args[0]} is {StateName(actual)}");
                break;
            case "slot":
                int slot = Number(Arg(args, 0, "a slot number"));
                if (slot < 1 || slot > ApplicationController.itemTBL.Length) throw ScriptException.Error($"no slot {slot}");
                string wanted = Arg(args, 1, "an item or none");
                int expected = wanted == "none" ? ApplicationController.EMPTY_SLOT : ItemNumber(wanted);
                int held = ApplicationController.itemTBL[slot - 1];
                if (held != expected) throw ScriptException.Failed($"slot {slot} holds {ItemName(held)}");
                break;
            default:
                throw ScriptException.Error($"the game cannot expect \"{kind}\"");
        }
    }

    public string Dump()
    {
        var text = new StringBuilder(SceneDump.Of(World));
        text.Append("screen ").Append(ApplicationController.nowScreenNo).AppendLine();
        text.Append("flags ").AppendJoin(' ', Enumerable.Range(0, ApplicationController.eventInfo.Length).Where(i => ApplicationController.eventInfo[i])).AppendLine();
        text.Append("slots ").AppendJoin(' ', ApplicationController.itemTBL.Select(ItemName)).AppendLine();
        return text.ToString();
    }

    /// <summary>
    /// Puts the game at a checkpoint as the test-skip board does (saved game deleted, the chain's
    /// steps applied and written), then continues the saved game: the room is restored and the
    /// first screen reached before the next command runs.
    /// </summary>
    public void Skip(int checkpoint)
    {
        // The application controller loads the saved game and shows the title at its start: the
        // skip goes after that (on the title or in play), or the load would undo it.
        StepUntil(() => TitleShown() || ApplicationController.nowScreenNo != 0, "the title");
        World.Step(SKIP_FRAME);
        var chain = ProgressChain.Load() ?? throw ScriptException.Error("the chain of progress (Data/Chain) cannot be read");
        var app = World.FindWithTag(ApplicationController.TAG)!.GetComponent<ApplicationController>()
            ?? throw ScriptException.Error("the application controller is missing");
        app.DeleteDataProc();
        chain.ApplyTo(checkpoint);
        var store = World.Services.Get<IKeyValueStore>();
        store.SetString(Const.StoreKey.EventInfo, SaveCodec.EncodeFlags(ApplicationController.eventInfo));
        store.SetString(Const.StoreKey.ItemInfo, SaveCodec.EncodeDigits(ApplicationController.itemInfo));
        for (int k = 1; k <= ApplicationController.itemTBL.Length; k++) store.SetInt(ApplicationController.SlotKey(k), ApplicationController.itemTBL[k - 1]);
        ApplicationController.saveGameOn = Const.SaveGame.DATA_ARI;
        store.SetInt(Const.StoreKey.SaveGameOn, Const.SaveGame.DATA_ARI);
        store.Flush();
        ApplicationController.nowScreenNo = 0;
        Messenger.SendToTag("UIController", "DispTitle");
        Messenger.SendToTag("UIController", "StartLoadGame");
        StepUntil(() => ApplicationController.nowScreenNo != 0, "the first screen");
        // The screen starts on the next frame and glides in; the script goes on once it has arrived.
        for (float t = 0; t < ARRIVAL_SECONDS; t += SKIP_FRAME) World.Step(SKIP_FRAME);
        StepUntil(() => !ApplicationController.onMoveLock, "the first screen to arrive");
    }

    private bool TitleShown() =>
        World.FindWithTag(ApplicationController.TAG) is not null && World.FindWithTag("PanelWall") is not null
        && World.FindWithTag("UIController")?.Find("TitleUI") is { ActiveInHierarchy: true };

    private void StepUntil(Func<bool> done, string what)
    {
        for (float t = 0; !done(); t += SKIP_FRAME)
        {
            if (t > SKIP_WAIT_SECONDS) throw ScriptException.Failed($"skip: waited {SKIP_WAIT_SECONDS} s for {what}");
            World.Step(SKIP_FRAME);
        }
    }

    private static readonly Dictionary<string, int> Items = typeof(Const.Item)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .ToDictionary(f => f.Name, f => (int)f.GetValue(null)!);

    private static readonly Dictionary<string, int> States = typeof(Const.ItemInfo)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .ToDictionary(f => f.Name, f => (int)f.GetValue(null)!);

    private static int ItemNumber(string name) =>
        Items.TryGetValue(name, out var n) ? n : throw ScriptException.Error($"unknown item \"{name}\" (one of {string.Join(", ", Items.Keys)})");

    private static string ItemName(int n) =>
        n == ApplicationController.EMPTY_SLOT ? "none" : Items.FirstOrDefault(p => p.Value == n).Key ?? n.ToString(CultureInfo.InvariantCulture);

    private static int StateNumber(string name) =>
        States.TryGetValue(name, out var n) ? n : throw ScriptException.Error($"unknown item state \"{name}\" (one of {string.Join(", ", States.Keys)})");

    private static string StateName(int n) => States.FirstOrDefault(p => p.Value == n).Key ?? n.ToString(CultureInfo.InvariantCulture);

    private static int Checkpoint(string text)
    {
        int n = Number(text);
        return n is >= 0 and <= ProgressChain.CHECKPOINTS ? n : throw ScriptException.Error($"no checkpoint {n} (0 to {ProgressChain.CHECKPOINTS})");
    }

    private static string Arg(IReadOnlyList<string> args, int i, string what) =>
        i < args.Count ? args[i] : throw ScriptException.Error($"missing {what}");

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw ScriptException.Error($"not a number: {text}");
}
