using Yashiki.Engine.Animation;
using Yashiki.Engine.Content;
using Yashiki.Game.Core;

namespace Yashiki.Desktop;

/// <summary>--validate: loads and checks every content file, with the data files read as their own types.</summary>
public static class ContentCheck
{
    /// <summary>The validator with every data file of the game registered.</summary>
    public static ContentValidator Create(string contentRoot) =>
        GameDataSheets.AddTo(new ContentValidator(contentRoot))
            .AddData("Sound/clips", null)
            .AddData("Font/fonts", typeof(Dictionary<string, string>))
            .AddData("Localization/", null)
            .AddData("Animation/", typeof(AnimatorControllerData));

    /// <summary>Prints the problems; 0 when there are none, else 1.</summary>
    public static int Run(string contentRoot, TextWriter output) => Create(contentRoot).Run(output);
}
