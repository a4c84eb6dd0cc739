using System.Text;
using Yashiki.Tools.RoomBuilder;
using static Yashiki.Tools.RoomBuilder.Geo;

// Builds the house model: content/Room/Room.json with its pictures, and the camera rows of the early screens.
//   dotnet run --project tools/RoomBuilder                      (from the repository root)
//   dotnet run --project tools/RoomBuilder -- --views DIR       also writes a content root of one view per camera row
string root = Directory.GetCurrentDirectory();
string? viewsDir = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--root" && i + 1 < args.Length) root = args[++i];
    else if (args[i] == "--views" && i + 1 < args.Length) viewsDir = args[++i];
    else { Console.Error.WriteLine($"RoomBuilder: unknown argument '{args[i]}' (use --root DIR, --views DIR)"); return 2; }
}
string content = Path.Combine(root, "content");
if (!Directory.Exists(content)) { Console.Error.WriteLine($"RoomBuilder: no content folder in {root}"); return 2; }

var room = new Node("Room");
Lights(room);
Structure.Build(room);
Fixtures.Build(room);
Props.Build(room);
Characters.Build(room);
Garden.Build(room);
RoomSettings(room);
// The pendant over the owl comes last: the renderer takes the first eight point lights.
room.Add("light_tsurisage", V(-0.445f, 2.40f, -0.43f)).Component(Point("#FFD0A0", 0.5f, 4f));
Behaviours.Wire(room);

string dir = Path.Combine(content, "Room");
Directory.CreateDirectory(dir);
var sb = new StringBuilder("// The house. Made by tools/RoomBuilder: change the tool, not this file.\n");
room.Write(sb, 0);
sb.Append('\n');
File.WriteAllText(Path.Combine(dir, "Room.json"), sb.ToString());
Textures.WriteAll(Path.Combine(dir, "Tex"));
Characters.WriteControllers(Path.Combine(content, "Animation"));
Cameras.Merge(Path.Combine(content, "Data", "RoomCameraPos.json"));

int renderers = room.RendererCount, objects = room.All().Count();
long json = new FileInfo(Path.Combine(dir, "Room.json")).Length, tex = Textures.TotalBytes(Path.Combine(dir, "Tex"));
Console.WriteLine($"Room: {objects} objects, {renderers} renderers, Room.json {json / 1024} KB, pictures {tex / 1024} KB");

if (viewsDir is not null) Views(viewsDir, dir, Path.Combine(content, "Data", "RoomCameraPos.json"));
return 0;

static string Point(string colour, float intensity, float range) =>
    $"{{\"type\":\"Light\",\"Kind\":\"Point\",\"Color\":\"{colour}\",\"Intensity\":{Json.F(intensity)},\"Range\":{Json.F(range)}}}";

// The room controller's scene settings: the items lying in the room by item number, the objects of placed
// items with their flags, and the coin's five stops on the letters O, B, A, K, E of the spirit board.
static void RoomSettings(Node room)
{
    var get = new string[30];
    Array.Fill(get, "\"\"");
    void G(int item, string path) => get[item] = Json.Str("@" + path);
    G(1, "lamp_hikidashi/get_item_coin");
    G(3, "todana/get_item_sumaho");
    G(4, "get_item_hashigo");
    G(7, "gaikotsu_daiza_box/get_item_gaikotsu_key");
    G(15, "get_item_match");
    G(19, "niche_medama_murasaki");
    G(20, "get_item_koban");
    (int flag, string path)[] set = [(7, "set_item_coin"), (11, "Character/chara_furanken/chara_furanken_bolt_right"), (29, "set_item_hashigo"),
        (33, "rope_orita"), (35, "gaikotsu_okimono/set_item_gaikotsu_okimono")];
    string stops = string.Join(',', new[] { (3.820f, -13.395f), (3.820f, -13.475f), (3.853f, -13.470f), (3.520f, -13.480f), (3.720f, -13.490f) }
        .Select(p => Json.V(V(p.Item1, 0.581285f, p.Item2))));
    // The little shrine's palette: white, red, black (the daruma's colours).
    room.Component("{\"type\":\"ShikakeIroAwaseColor3\",\"m_Color\":[\"#F0ECE0\",\"#C4201C\",\"#1C1A1A\"]}");
    room.Component("{\"type\":\"RoomController\",\"m_GetItemObj\":[" + string.Join(',', get) + "],\"setItemInfo\":[" +
        string.Join(',', set.Select(x => $"{{\"eventNo\":{x.flag},\"setItemObj\":{Json.Str("@" + x.path)}}}")) + "],\"m_KokkuriCoinPos\":[" + stops + "]}");
}

static void Lights(Node room)
{
    var l = room.Add("Lights");
    l.Add("ambient").Component("{\"type\":\"Light\",\"Kind\":\"Ambient\",\"Color\":\"#4E4A58\",\"Intensity\":1}");
    // Cold moonlight from the moon in the north-east toward the house.
    l.Add("tsukiakari", rotation: Euler(V(0.85f, -0.28f, 0.44f))).Component("{\"type\":\"Light\",\"Kind\":\"Directional\",\"Color\":\"#A5B9E6\",\"Intensity\":0.45}");
    l.Add("light_andon_chuo", V(3.30f, 0.60f, 3.30f)).Component(Point("#FFC1A5", 1.8f, 9f));
    l.Add("light_roka", V(3.50f, 1.90f, -11.80f)).Component(Point("#FFC890", 0.9f, 4.5f));
    l.Add("light_kura", V(-16.60f, 1.00f, 3.60f)).Component(Point("#FFB870", 1.0f, 5f));
    l.Add("light_ido_soko", V(-10.20f, -4.90f, -19.10f)).Component(Point("#70E080", 0.9f, 5f));
    l.Add("light_koya", V(-0.44f, 6.70f, -11.90f)).Component(Point("#FFD8A0", 0.9f, 2.5f));
}

// One content object per camera row: the room as a prefab and a main camera at the row's placement.
static void Views(string outDir, string roomDir, string sheet)
{
    Directory.CreateDirectory(outDir);
    string link = Path.Combine(outDir, "Room");
    if (!Directory.Exists(link)) Directory.CreateSymbolicLink(link, roomDir);
    foreach (var r in Cameras.ReadSheet(sheet))
    {
        string cam = $"{{\"name\":\"Main Camera\",\"tag\":\"MainCamera\",\"position\":{Json.V(r.Pos)},\"rotation\":{Json.V(r.Rot)}," +
                     $"\"components\":[{{\"type\":\"Camera\",\"FieldOfView\":{Json.F(r.Fov)},\"Near\":0.03,\"BackgroundColor\":\"#0B0E1E\"}}]}}";
        File.WriteAllText(Path.Combine(outDir, $"View{r.Screen}.json"), $"{{\"name\":\"View{r.Screen}\",\"children\":[{cam},{{\"prefab\":\"Room/Room\"}}]}}\n");
    }
    Console.WriteLine($"Views written to {outDir}");
}
