/*
 * Writes a heading with the frame count and time, then walks the tree from each root, one line per
 * object and two spaces of indent per level. Numbers use the invariant culture, so the text is the
 * same on any machine's locale.
 */
using System.Globalization;
using System.Text;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Scripting;

/// <summary>The scene as indented text: every object with its tag and components, inactive ones marked.</summary>
public static class SceneDump
{
    public static string Of(World world)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"frame {world.Clock.FrameCount}, {world.Clock.Time:0.###} s").Append('\n');
        foreach (var root in world.Roots) Write(text, root, 1);
        return text.ToString().TrimEnd('\n');
    }

    private static void Write(StringBuilder text, SceneObject o, int depth)
    {
        text.Append(' ', depth * 2).Append(o.Name);
        if (o.Tag.Length > 0) text.Append(" #").Append(o.Tag);
        // Tests the object's own flag, so a child under an inactive parent is not marked.
        if (!o.ActiveSelf) text.Append(" (inactive)");
        if (o.Components.Count > 0) text.Append(" [").Append(string.Join(", ", o.Components.Select(c => c.GetType().Name))).Append(']');
        text.Append('\n');
        foreach (var c in o.Children) Write(text, c, depth + 1);
    }
}
