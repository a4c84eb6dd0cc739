using Yashiki.Engine.Content;

namespace Yashiki.Game.Core;

/// <summary>The data files of this part of the game, so the content check reads them as their types.</summary>
public static class GameDataSheets
{
    /// <summary>Resource path and type of each sheet.</summary>
    public static readonly IReadOnlyList<(string Path, Type Type)> Sheets = new[]
    {
        (Entity_CameraPos.PATH, typeof(Entity_CameraPos)),
        (Entity_ItemSize.PATH, typeof(Entity_ItemSize)),
        (Room.ProgressChain.PATH, typeof(Room.ProgressChain)),
        (Ads.AdSettings.PATH, typeof(Ads.AdSettings)),
        (Boards.OutsideLinks.PATH, typeof(Boards.OutsideLinks)),
    };

    /// <summary>Registers every sheet with the validator.</summary>
    public static ContentValidator AddTo(ContentValidator validator)
    {
        foreach (var (path, type) in Sheets) validator.AddData(path, type);
        return validator;
    }
}
