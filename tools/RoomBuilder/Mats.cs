/*
 * Builds material descriptions as JSON text for the room's meshes. Three helpers assemble one
 * object each, for a flat colour, a picture file or a two-colour pattern, and the fields hold
 * ready-made results under names the builders share. A builder passes such a string to Node.Mesh,
 * which pastes it unparsed into the renderer's Materials array. Nothing here escapes or validates
 * its arguments, so each must already be legal inside a JSON string.
 */
namespace Yashiki.Tools.RoomBuilder;

/// <summary>The house's materials as content JSON: painted wood, plaster, paper, lacquer, stone, glow.</summary>
public static class Mats
{
    /// <summary>
    /// Program.cs has the pictures written to content/Room/Tex, so this prefix is relative to the
    /// content folder and must change together with that path.
    /// </summary>
    public const string TexDir = "Room/Tex/";

    /// <summary>
    /// Optional keys are left out rather than written as null or false: Plain("#0B0E1E", unlit:
    /// true) gives {"Color":"#0B0E1E","Unlit":true}.
    /// </summary>
    public static string Plain(string hex, string? emissive = null, bool unlit = false) =>
        $"{{\"Color\":\"{hex}\"{(emissive is null ? "" : $",\"Emissive\":\"{emissive}\"")}{(unlit ? ",\"Unlit\":true" : "")}}}";

    /// <summary>
    /// Takes a bare file name, since the folder is prepended here; "shoji.png" becomes
    /// "Room/Tex/shoji.png".
    /// </summary>
    public static string Tex(string file, string hex = "#FFFFFF", string? emissive = null) =>
        $"{{\"Color\":\"{hex}\",\"TexturePath\":\"{TexDir}{file}\"{(emissive is null ? "" : $",\"Emissive\":\"{emissive}\"")}}}";

    /// <summary>
    /// Scale and angle pass through Json.F so the decimal separator stays a point on any machine
    /// culture. A zero angle or seed writes no key, so zero means leaving the choice to the reader
    /// of the JSON.
    /// </summary>
    public static string Painted(string pattern, string a, string b, float scale, int size = 64, float angle = 0, int seed = 0, string hex = "#FFFFFF") =>
        $"{{\"Color\":\"{hex}\",\"Texture\":{{\"Pattern\":\"{pattern}\",\"ColorA\":\"{a}\",\"ColorB\":\"{b}\",\"Scale\":{Json.F(scale)},\"Size\":{size}{(angle != 0 ? $",\"Angle\":{Json.F(angle)}" : "")}{(seed != 0 ? $",\"Seed\":{seed}" : "")}}}}}";

    // Wood: dark stained posts and beams, lighter furniture, planks and ceiling boards.
    public static readonly string Post = Painted("WoodGrain", "#4A3222", "#2E1E14", 5, 64);
    public static readonly string Beam = Painted("WoodGrain", "#3E2A1C", "#24170F", 4, 64);
    public static readonly string SootBeam = Painted("WoodGrain", "#2A1E16", "#140E0A", 3, 64);
    public static readonly string Wood = Painted("WoodGrain", "#7A5636", "#5A3C24", 6, 64);
    public static readonly string LightWood = Painted("WoodGrain", "#A88458", "#86653E", 6, 64);
    public static readonly string Planks = Painted("Stripes", "#6E5034", "#634629", 24, 128);
    /// <summary>
    /// Same colours, scale and size as Planks; the final 90 only adds "Angle":90 to the pattern.
    /// </summary>
    public static readonly string PlanksEW = Painted("Stripes", "#6E5034", "#634629", 24, 128, 90);
    public static readonly string Ceiling = Painted("Stripes", "#5E4630", "#54402A", 18, 64, 90);
    /// <summary>
    /// The seed is passed by name because angle comes before it in the parameter list; a bare 3
    /// here would become an angle.
    /// </summary>
    public static readonly string Plaster = Painted("Noise", "#BC9C72", "#A8885E", 10, 64, seed: 3);
    public static readonly string DarkPlaster = Painted("Noise", "#8C7252", "#766044", 10, 64, seed: 5);
    public static readonly string Earth = Painted("Noise", "#5A4A38", "#463828", 12, 64, seed: 9);

    // Outside.
    public static readonly string Moss = Painted("Noise", "#2E3C26", "#1E2818", 16, 128, seed: 11);
    public static readonly string Gravel = Painted("Noise", "#6A6860", "#54524C", 30, 128, seed: 13);
    public static readonly string Stone = Painted("Noise", "#7C786E", "#5C5850", 6, 64, seed: 17);
    public static readonly string DarkStone = Painted("Noise", "#4E4C46", "#36342F", 6, 64, seed: 19);
    /// <summary>
    /// Hand-written, but identical to what Plain would return for these two colours. A change to
    /// Plain's keys must be repeated here, in Ghost and in MoonHalo.
    /// </summary>
    public static readonly string Water = "{\"Color\":\"#1C3A30C8\",\"Emissive\":\"#03080A\"}";
    public static readonly string Thatch = Painted("Stripes", "#6E5A3C", "#5E4C30", 40, 128, 90);
    public static readonly string Tile = Painted("Stripes", "#50545C", "#3C4048", 30, 64, 90);
    public static readonly string Bamboo = Painted("Stripes", "#8C8A52", "#5E5C30", 36, 128);
    public static readonly string Leaf = Plain("#2E4A2A");
    public static readonly string Lily = Plain("#3E6A34");
    /// <summary>
    /// Matches the camera BackgroundColor set by Views in Program.cs, so change both together.
    /// </summary>
    public static readonly string Sky = Plain("#0B0E1E", unlit: true);

    // Lacquer, metal, cloth, paper.
    public static readonly string Lacquer = Plain("#1A1412");
    public static readonly string RedLacquer = Plain("#8E2018");
    public static readonly string Iron = Plain("#2A2A2C");
    public static readonly string Brass = Plain("#B08A3A");
    public static readonly string Bronze = Plain("#7A5A2A");
    public static readonly string Rope = Plain("#9A8058");
    public static readonly string Paper = Plain("#F2EBDC");
    public static readonly string Noren = Plain("#23305A");
    public static readonly string Cushion = Plain("#6A2A2A");
    public static readonly string Indigo = Plain("#1E2A4E");
    public static readonly string White = Plain("#EEEEE8");
    public static readonly string Black = Plain("#101010");
    public static readonly string Ash = Painted("Noise", "#7A7670", "#5E5A54", 20, 64, seed: 23);

    // Light givers: unlit or glowing surfaces.
    public static readonly string LampPaper = Plain("#FFC1A5", emissive: "#B06A40");
    /// <summary>
    /// Colours the lamp's surface only. The light around andon_chuo and kabe_andon comes from
    /// separate point lights placed in Program.cs, which must be moved along with the lamps.
    /// </summary>
    public static readonly string LanternPaper = Plain("#F4D8A8", emissive: "#8A5A28");
    public static readonly string Ember = Plain("#FF7A2A", emissive: "#C84810");
    /// <summary>
    /// Carries both Emissive and Unlit, as Wisp and Gate do, whereas the two paper materials and
    /// Ember write Emissive alone.
    /// </summary>
    public static readonly string Candle = Plain("#FFE6A0", emissive: "#FFC060", unlit: true);
    public static readonly string Ghost = "{\"Color\":\"#DDF6FFE6\",\"Emissive\":\"#7FCFE0\",\"Unlit\":true}";
    public static readonly string GhostEye = Plain("#1A2A3A", unlit: true);
    public static readonly string Wisp = Plain("#CFE8FF", emissive: "#A0C8FF", unlit: true);
    public static readonly string Moon = Plain("#F4F0DA", unlit: true);
    public static readonly string MoonHalo = "{\"Color\":\"#C8D4FF30\",\"Unlit\":true}";
    public static readonly string Flash = Plain("#FFFFFF", unlit: true);
    public static readonly string Gate = Plain("#FFF2C8", emissive: "#FFE0A0", unlit: true);
}
