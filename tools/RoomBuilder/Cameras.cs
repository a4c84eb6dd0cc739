/*
 * Turns a hand-written table of camera placements into rows of a JSON sheet, and reads such a
 * sheet back. Look, Down and Fixed build the table's Row values when the class is initialised, so
 * each row already holds a finished rotation. Merge loads an existing sheet, swaps in table rows
 * where the screen number matches, appends the rest and overwrites the file; RowJson writes the
 * table's rows and Compact the kept ones. ReadSheet parses a sheet into the same Row type without
 * consulting the table, so it sees the table's values once Merge has written them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using static Yashiki.Tools.RoomBuilder.Geo;

namespace Yashiki.Tools.RoomBuilder;

/// <summary>Camera placements of the screens of stretches 1 to 8, merged into the camera sheet by screen number.</summary>
public static class Cameras
{
    /// <summary>
    /// Rot holds degrees about x, y and z, as the (90, 180, 0) in Down shows. Screen is the key
    /// Merge matches on, so it has to be unique within Rows.
    /// </summary>
    public sealed record Row(int Screen, Vector3 Pos, Vector3 Rot, float Fov);

    /// <summary>
    /// The rotation comes from the direction target - pos, so the two points must differ. For
    /// screen 125 that direction is (-0.65, -0.21, 0): mostly toward -x and a little down.
    /// </summary>
    private static Row Look(int screen, Vector3 pos, Vector3 target, float fov = 60) => new(screen, pos, Euler(target - pos), fov);
    /// <summary>
    /// A straight-down view has no heading of its own, so the yaw is fixed at 180 here instead of
    /// being worked out from a target.
    /// </summary>
    private static Row Down(int screen, Vector3 pos, float fov = 60) => new(screen, pos, V(90, 180, 0), fov);
    private static Row Fixed(int screen, Vector3 pos, Vector3 rot, float fov = 90) => new(screen, pos, rot, fov);

    /// <summary>The rows this tool owns; a row of the sheet with the same screen number is replaced, all others are kept.</summary>
    public static readonly Row[] Rows =
    [
        // Central room. 100 is the plan's owl view (the draft's number holds), 107 reuses the plan's door view.
        Fixed(100, V(-0.445f, 1.65f, 3.10f), V(5.7f, 180, 0)),
        Down(101, V(-0.48f, 1.10f, 1.70f), 75),
        Fixed(102, V(-0.512f, 1.10f, -4.37f), V(0, 180, 0), 60),
        Look(105, V(2.30f, 0.90f, 2.30f), V(3.25f, 0.55f, 1.45f)),
        Fixed(107, V(-0.445f, 1.30f, -2.20f), V(1.7f, 180, 0)),
        Look(110, V(-3.60f, 1.35f, 0.80f), V(3.90f, 1.30f, -0.43f), 90),
        Look(120, V(2.70f, 1.35f, 0.30f), V(-4.85f, 1.20f, -0.20f), 90),
        Fixed(122, V(-4.40f, 1.10f, -0.343f), V(0, 270, 0), 60),
        Fixed(123, V(-3.35f, 1.30f, -0.43f), V(0, 270, 0)),
        Look(125, V(-3.80f, 0.95f, 2.60f), V(-4.45f, 0.74f, 2.60f)),
        Look(127, V(-4.05f, 0.95f, 2.40f), V(-4.45f, 0.82f, 2.60f)),
        Look(130, V(-0.445f, 1.35f, -3.60f), V(-0.445f, 1.05f, 3.97f), 90),
        // North-middle room.
        Look(210, V(-1.00f, 1.30f, -8.00f), V(3.96f, 1.00f, -8.10f), 90),
        Look(220, V(1.50f, 1.30f, -7.90f), V(-4.85f, 1.25f, -8.30f), 90),
        Fixed(240, V(2.70f, 1.60f, -10.20f), V(0, 180, 0)),
        Look(260, V(2.90f, 0.70f, -8.30f), V(3.62f, 0.45f, -8.30f)),
        Look(261, V(3.00f, 0.95f, -8.30f), V(3.55f, 0.25f, -8.30f)),
        // Corridor behind the north shoji.
        Look(300, V(-2.60f, 1.35f, -11.85f), V(3.40f, 0.90f, -12.40f), 90),
        Look(331, V(3.40f, 0.95f, -11.65f), V(3.40f, 0.45f, -12.25f)),
        Look(332, V(3.40f, 1.00f, -11.95f), V(3.40f, 0.30f, -12.15f)),
        Fixed(391, V(-0.532f, 1.10f, -10.45f), V(0, 180, 0), 60),
        Fixed(392, V(-0.445f, 1.30f, -9.40f), V(0, 180, 0)),
        // Hearth room.
        Look(430, V(1.851f, 0.95f, -17.20f), V(1.851f, 0.0f, -17.864f)),
        Down(460, V(3.653f, 1.37f, -13.37f)),
        Down(461, V(3.653f, 1.37f, -13.37f)),
        Down(462, V(3.653f, 1.52f, -13.37f)),
        // East-middle room and the giant.
        Look(160, V(-6.20f, 1.30f, -2.50f), V(-6.20f, 1.00f, -6.20f), 90),
        Look(162, V(-5.35f, 0.80f, -5.05f), V(-5.35f, 0.45f, -5.60f)),
        Look(163, V(-5.35f, 0.95f, -5.25f), V(-5.35f, 0.40f, -5.55f)),
        Look(170, V(-6.20f, 1.30f, -2.00f), V(-6.20f, 0.80f, 3.97f), 90),
        Look(171, V(-6.20f, 0.55f, 2.75f), V(-6.20f, 0.40f, 3.375f)),
        Look(172, V(-6.20f, 1.00f, 2.85f), V(-6.20f, 0.75f, 3.70f)),
        Look(540, V(-4.90f, 1.50f, -0.43f), V(-7.10f, 1.35f, -0.43f), 90),
        Look(541, V(-6.75f, 2.10f, -1.30f), V(-7.10f, 2.065f, -0.595f)),
        Look(542, V(-6.40f, 2.10f, -0.43f), V(-7.10f, 2.00f, -0.43f)),
        Fixed(544, V(-2.10f, 1.20f, -0.43f), V(1.1f, 270, 0)),
        Fixed(546, V(-7.10f, 1.10f, -0.3435f), V(0, 270, 0), 60),
        Fixed(547, V(-6.05f, 1.30f, -0.43f), V(0, 270, 0)),
        // East room.
        Look(500, V(-7.90f, 1.30f, -0.43f), V(-14.00f, 1.20f, -3.00f), 90),
        Look(502, V(-11.50f, 1.30f, 1.80f), V(-7.60f, 1.20f, 2.40f), 90),
        Look(503, V(-9.90f, 1.60f, 2.60f), V(-8.10f, 1.60f, 2.60f)),
        Look(504, V(-9.45f, 1.45f, 1.95f), V(-8.20f, 1.00f, 2.80f)),
        Look(530, V(-10.80f, 1.30f, -0.50f), V(-10.80f, 1.00f, -6.20f), 90),
        Look(535, V(-10.80f, 1.30f, -3.00f), V(-10.80f, 1.00f, 3.97f), 90),
        Look(536, V(-9.90f, 0.55f, 3.30f), V(-9.90f, 0.40f, 3.85f)),
        Look(537, V(-11.60f, 1.80f, 3.05f), V(-11.60f, 1.95f, 3.67f)),
        Look(538, V(-11.60f, 1.80f, 3.05f), V(-11.60f, 1.95f, 3.67f)),
        Look(539, V(-12.60f, 0.70f, 2.60f), V(-12.60f, 0.45f, 3.50f)),
        Look(551, V(-8.20f, 1.30f, -5.00f), V(-8.20f, 1.25f, -6.13f), 90),
        Fixed(552, V(-12.00f, 1.40f, -4.95f), V(0, 270, 0)),
        Fixed(556, V(-12.50f, 2.20f, -4.95f), V(0, 270, 0)),
        Look(559, V(-11.00f, 1.30f, -1.20f), V(-14.00f, 1.00f, -1.76f), 90),
        Look(562, V(-13.50f, 0.80f, -1.62f), V(-14.00f, 0.52f, -1.62f)),
        Look(563, V(-13.50f, 1.15f, -1.62f), V(-14.00f, 1.22f, -1.62f)),
        Look(565, V(-14.02f, 0.93f, -2.08f), V(-14.40f, 0.90f, -2.10f)),
        Fixed(566, V(-12.50f, 1.30f, -1.76f), V(0, 270, 0)),
        // Storeroom.
        Look(610, V(-14.20f, 1.30f, 2.15f), V(-19.60f, 1.00f, 2.00f), 90),
        Down(621, V(-15.40f, 0.82f, 1.20f)),
        Look(622, V(-15.40f, 0.85f, 1.05f), V(-15.40f, 0.20f, 1.00f)),
        Down(631, V(-16.60f, 1.55f, 1.13f)),
        Down(633, V(-16.60f, 1.55f, 1.13f)),
        Look(634, V(-16.55f, 0.95f, 1.13f), V(-17.00f, 0.90f, 1.13f)),
        Look(641, V(-15.20f, 1.90f, 3.10f), V(-15.20f, 2.03f, 3.62f)),
        Look(642, V(-15.20f, 1.90f, 3.10f), V(-15.20f, 2.03f, 3.62f)),
        // Roof: the cat gone (same placement as 700).
        Fixed(705, V(-0.44f, 6.60f, -7.70f), V(17.7f, 180, 0)),
    ];

    /// <summary>
    /// The two extra fields, fov919 and fov12, are derived from Fov by Fovs at this point, so a Row
    /// never carries them and they can't drift from the value they depend on.
    /// </summary>
    public static string RowJson(Row r)
    {
        var (f919, f12) = Fovs(r.Fov);
        // Rounding to four places hides the tail a float shows once widened: 1.65f prints as 1.65
        // and 90 as 90.0. The invariant culture keeps the decimal point a point; a comma would
        // break the JSON.
        string F(float f) => Math.Round(f, 4).ToString("0.0###", CultureInfo.InvariantCulture);
        string F1(float f) => Math.Round(f, 1).ToString("0.0", CultureInfo.InvariantCulture);
        return $"{{\"screen\": {r.Screen}, \"posx\": {F(r.Pos.X)}, \"posy\": {F(r.Pos.Y)}, \"posz\": {F(r.Pos.Z)}, " +
               $"\"rotatex\": {F(r.Rot.X)}, \"rotatey\": {F(r.Rot.Y)}, \"rotatez\": {F(r.Rot.Z)}, \"fov\": {F(r.Fov)}, \"fov919\": {F1(f919)}, \"fov12\": {F1(f12)}}}";
    }

    /// <summary>Rewrites the sheet: its own rows in order (ours replacing equal screens), then our new ones by number.</summary>
    public static void Merge(string path)
    {
        // Throws ArgumentException if two entries of Rows share a screen number, before the file
        // is touched.
        var mine = Rows.ToDictionary(r => r.Screen);
        var lines = new List<string>();
        // Screens of ours already written. It stops a second copy in the loop below and tells the
        // final pass which rows are still missing.
        var done = new HashSet<int>();
        // Used when there is no file yet or its sheet has no name.
        string name = "RoomCameraPos";
        if (File.Exists(path))
        {
            // Comments and trailing commas are accepted on reading, but comments between rows are
            // not carried into the rewritten file.
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var sheet = doc.RootElement.GetProperty("sheets")[0];
            if (sheet.TryGetProperty("name", out var n)) name = n.GetString() ?? name;
            foreach (var row in sheet.GetProperty("list").EnumerateArray())
            {
                int screen = row.GetProperty("screen").GetInt32();
                // If the sheet lists one of our screens twice, the first place gets our row and
                // the second is dropped. Rows of other screens are kept even when repeated, with
                // each value's raw text copied, so 1.50 stays 1.50.
                if (mine.TryGetValue(screen, out var r)) { if (done.Add(screen)) lines.Add(RowJson(r)); }
                else lines.Add(Compact(row));
            }
        }
        // Rows put in place above fail done.Add and are skipped. On a second run over the same
        // file nothing is appended, because each of our screens is already there.
        foreach (var r in Rows.OrderBy(r => r.Screen))
            if (done.Add(r.Screen)) lines.Add(RowJson(r));
        var sb = new StringBuilder();
        sb.Append("{\n  \"sheets\": [\n    {\n      \"name\": ").Append(Json.Str(name)).Append(",\n      \"list\": [\n");
        // The last row gets no comma, which keeps the output readable for the strict parse in
        // ReadSheet.
        for (int i = 0; i < lines.Count; i++) sb.Append("        ").Append(lines[i]).Append(i + 1 < lines.Count ? ",\n" : "\n");
        sb.Append("      ]\n    }\n  ]\n}\n");
        // Written last, so a sheet that fails to parse or lacks a screen number throws earlier and
        // leaves the old file as it was.
        File.WriteAllText(path, sb.ToString());
    }

    /// <summary>A kept row as one line in the sheet's own style.</summary>
    private static string Compact(JsonElement row) =>
        "{" + string.Join(", ", row.EnumerateObject().Select(p => $"\"{p.Name}\": {p.Value.GetRawText()}")) + "}";

    /// <summary>All rows of the sheet, for the screenshot views.</summary>
    public static List<Row> ReadSheet(string path)
    {
        // Parsed with default options: a comment or trailing comma in the file throws here, unlike
        // in Merge.
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var list = new List<Row>();
        foreach (var row in doc.RootElement.GetProperty("sheets")[0].GetProperty("list").EnumerateArray())
        {
            // A missing field throws KeyNotFoundException, so each row must have all seven numbers
            // read below. The derived fov919 and fov12 are not read.
            float G(string k) => row.GetProperty(k).GetSingle();
            list.Add(new Row(row.GetProperty("screen").GetInt32(), V(G("posx"), G("posy"), G("posz")), V(G("rotatex"), G("rotatey"), G("rotatez")), G("fov")));
        }
        return list;
    }
}
