using System.Globalization;
using System.Numerics;
using System.Text;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Game.Core;
using Yashiki.Game.Room;

// Restores the house at a checkpoint of the chain with the game's own room controller and writes
// the pose of every object below the room, in model order, for the gallery's views:
//   dotnet run --project tools/Gallery/RoomPose -- CONTENT_DIR CHECKPOINT OUT_FILE [FLAG ...]
// Flags after the file are set on top of the checkpoint's, for the states halfway through a stretch.
var extra = new List<int>();
if (args.Length < 3 || !Directory.Exists(args[0])
    || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int checkpoint) || checkpoint > ProgressChain.CHECKPOINTS
    || !args.Skip(3).All(a => int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f < ApplicationController.eventInfo.Length && Add(extra, f)))
{
    Console.Error.WriteLine($"RoomPose: use CONTENT_DIR CHECKPOINT(0..{ProgressChain.CHECKPOINTS}) OUT_FILE [FLAG(0..{ApplicationController.eventInfo.Length - 1}) ...]");
    return 2;
}

ApplicationController.ResetStaticState();
var world = new World(1);
World.Current = world;
world.Services.Set<IKeyValueStore>(new MemoryKeyValueStore());
var resources = new FileResources(args[0], world: world);
world.Services.Set<IResources>(resources);
var chain = ProgressChain.Load(resources);
if (chain is null) { Console.Error.WriteLine("RoomPose: the chain of progress does not read"); return 1; }
var root = GameBootstrap.CreateController(world, null, GameBootstrap.CentralControllers.Single(c => c.Tag == RoomController.TAG));
var room = root.GetComponent<RoomController>()!;
chain.ApplyTo(checkpoint);
foreach (var f in extra) ApplicationController.eventInfo[f] = true;
room.SetRoom();
world.Step(1 / 60f);

string F(float v) => v.ToString("0.#####", CultureInfo.InvariantCulture);
string V(Vector3 v) => $"[{F(v.X)},{F(v.Y)},{F(v.Z)}]";
var sb = new StringBuilder("[\n");
int cut = root.Path.Length + 1;
bool first = true;
foreach (var o in root.SelfAndDescendants().Skip(1))
{
    var t = o.Transform;
    sb.Append(first ? "" : ",\n").Append($"{{\"path\":\"{o.Path[cut..]}\",\"position\":{V(t.LocalPosition)},\"rotation\":{V(t.LocalEulerAngles)},\"active\":{(o.ActiveSelf ? "true" : "false")}}}");
    first = false;
}
sb.Append("\n]\n");
File.WriteAllText(args[2], sb.ToString());
Console.WriteLine($"RoomPose: checkpoint {checkpoint}{(extra.Count > 0 ? " and flags " + string.Join(' ', extra) : "")}, {root.SelfAndDescendants().Count() - 1} objects");
return 0;

static bool Add(List<int> list, int value)
{
    list.Add(value);
    return true;
}
