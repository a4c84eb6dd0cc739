/*
 * Checks the camera and item-size sheets, both as loaded from the real content folder and as small
 * sheets built in memory. Lookups such as SetCameraPos.ScreenPos are static and find their sheet
 * through the world's IResources service, so each test creates a GameWorld and installs its
 * resources before the first lookup.
 */
using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

public class DataSheetTests
{
    /// <summary>
    /// Replaces the world's resource service with one reading the real content files; call it
    /// before any sheet lookup.
    /// </summary>
    private static void RealContent(GameWorld g) => g.World.Services.Set<IResources>(new FileResources(ContentRoot.Find(), world: g.World));

    [Fact]
    public void BothSheetsLoadWithoutProblems()
    {
        var resources = new FileResources(ContentRoot.Find());
        foreach (var (path, type) in GameDataSheets.Sheets)
        {
            Assert.NotNull(resources.TryLoadData(type, path, out var problems));
            // A sheet can load and still report problems, so a non-null result alone isn't enough.
            Assert.Empty(problems);
        }
    }

    [Fact]
    public void TitleAndClearComeFromRowsOneAndNine()
    {
        var g = new GameWorld();
        RealContent(g);
        var title = SetCameraPos.ScreenPos(Const.CameraPos.TITLE);
        Assert.Equal(new Vector3(-3.95f, 2.2f, 3.4f), title.cameraPos);
        Assert.Equal(new Vector3(8.5f, 142.8f, 0), title.cameraRotate);
        Assert.Equal((90f, 99.7f, 96.7f), (title.cameraFOV, title.camera919FOV, title.camera12FOV));
        Assert.Equal(-27f, SetCameraPos.ScreenPos(Const.CameraPos.CLEAR).cameraPos.X);
    }

    [Fact]
    public void TheEarlierOfTwoRowsWinsAndAMissingScreenGivesTheDefault()
    {
        var g = new GameWorld();
        var sheet = new Entity_CameraPos();
        // Screen 310 appears twice with posx 1 and 2, so the X that comes back shows which row
        // won.
        sheet.sheets.Add(new Entity_CameraPos.Sheet
        {
            list =
            {
                new Entity_CameraPos.Param { screen = 310, posx = 1, fov = 60, fov919 = 70, fov12 = 65 },
                new Entity_CameraPos.Param { screen = 310, posx = 2, fov = 50 },
            },
        });
        sheet.sheets.Add(new Entity_CameraPos.Sheet { list = { new Entity_CameraPos.Param { screen = 400, posx = 3 } } });
        var resources = new TestResources();
        resources.Overrides[Entity_CameraPos.PATH] = sheet;
        g.World.Services.Set<IResources>(resources);

        Assert.Equal(1f, SetCameraPos.ScreenPos(310).cameraPos.X);
        var missing = SetCameraPos.ScreenPos(400); // only the first sheet is read
        Assert.Equal(Vector3.Zero, missing.cameraPos);
        // A screen without a row gets position zero and fields of view of 90 and 99.7, not null or
        // an exception.
        Assert.Equal((90f, 99.7f), (missing.cameraFOV, missing.camera919FOV));
    }

    [Theory]
    [InlineData(1080, 2160, 65f)]   // 1:2 is also 9:19; 1:2 wins
    [InlineData(1080, 2340, 70f)]   // 9:19
    [InlineData(1440, 1920, 60f)]   // 3:4 never changes the field of view
    [InlineData(1080, 2520, 60f)]   // no class
    public void FieldOfViewFollowsTheDisplayClass(int w, int h, float expected)
    {
        var g = new GameWorld();
        g.Platform.DisplaySize = new(w, h);
        // The display size must be set first, because SetAspect works out the display class from
        // it.
        g.AddController().SetAspect();
        // The three angles are the base, 9:19 and 1:2 values; they differ so that the result shows
        // which one was picked.
        var info = new ScreenCameraInfo(Vector3.Zero, Vector3.Zero, 60, 70, 65);
        Assert.Equal(expected, info.FovForDisplay());
    }

    [Fact]
    public void EveryItemHasASizeRow()
    {
        var g = new GameWorld();
        RealContent(g);
        // Walks every number between the two constants, so a gap in the item numbers would fail
        // here.
        for (int item = Const.Item.LAST_KEY; item <= Const.Item.BOX_OPEN; item++)
        {
            var row = Entity_ItemSize.Lookup(item);
            Assert.NotNull(row);
            // The zoomed size must be strictly larger than the normal one in both directions.
            Assert.True(row!.sizex > 0 && row.sizey > 0 && row.zoomsizex > row.sizex && row.zoomsizey > row.sizey, $"item {item}");
        }
        // An item number without a row gives null, so callers have to check the result.
        Assert.Null(Entity_ItemSize.Lookup(22));
    }
}
