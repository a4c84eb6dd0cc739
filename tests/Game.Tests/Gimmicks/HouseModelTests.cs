using Yashiki.Engine.Content;
using Yashiki.Game.Gimmicks;
using Yashiki.Game.Tests.Core;

namespace Yashiki.Game.Tests.Gimmicks;

public class HouseModelTests
{
    /// <summary>Every room part a gimmick or character finds by a fixed path or name.</summary>
    private static IEnumerable<string> FixedParts() =>
        new[] { ShikakeNurikabe.MEDAMA_PATH, ShikakeLamp.LAMP_NAME, ShikakeBonjiHako.LID_BUTTONS, "nopperabo_pen", "ashiato" }
            .Concat(new ShikakeBonjiHako().m_ButtonPass.Select(n => ShikakeBonjiHako.BUTTON_ROOT + "/" + n))
            .Concat(ShikakeGaikotsu.FigurePaths)
            .Concat(ShikakeKaeru.FrogPaths)
            .Concat(new[] { "aka", "midori", "kiro", "murasaki" }.Select(c => "set_item_medama_" + c))
            .Concat(Enumerable.Range(1, 6).Select(n => $"ashiato/ashiato{n}"))
            .Concat(new[] { "bolt_shikake", "bolt_left", "bolt_right" }.Select(b => "Character/chara_furanken/chara_furanken_" + b))
            .Concat(new[] { "chara_nopperabo_kao", "nopperabo_hako" }.Select(c => "Character/chara_nopperabo//" + c))
            .Concat(Enumerable.Range(1, 5).Select(n => $"Character/chara_obake{n}/chara_obake_marker"));

    [Fact]
    public void TheHouseModelHasEveryPartTheGimmicksLookFor()
    {
        var game = new GameWorld();
        var root = Path.Combine(Root(), "content");
        var model = new FileResources(root, world: game.World).Instantiate("Room/Room") ?? throw new InvalidOperationException("no house model");
        var missing = FixedParts().Where(p =>
        {
            var parts = p.Split("//");        // "a//b": b anywhere below a
            // A path containing a slash must match from the model's root, while a bare name such
            // as "nopperabo_pen" may lie at any depth.
            var at = model.Find(parts[0]) ?? (parts[0].Contains('/') ? null : model.FindDeep(parts[0]));
            // When the part before "//" is missing, the null carries through and the entry counts
            // as missing too.
            return parts.Length == 1 ? at is null : at?.FindDeep(parts[1]) is null;
        }).ToList();
        Assert.Empty(missing);
    }

    private static string Root()
    {
        // Climbs from the test binaries' folder towards the drive root; Parent is null there,
        // which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("No Yashiki.sln above " + AppContext.BaseDirectory);
    }
}
