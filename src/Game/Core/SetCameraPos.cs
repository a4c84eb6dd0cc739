using System.Numerics;
using Yashiki.Engine.Content;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>Looks camera placements up in the camera sheet.</summary>
public static class SetCameraPos
{
    /// <summary>
    /// A new record for the screen: the first row of the first sheet with that screen number,
    /// or the default record when there is none (or the sheet cannot be read).
    /// </summary>
    public static ScreenCameraInfo ScreenPos(int screenNo)
    {
        // Loaded at every lookup; the resources layer decides about caching.
        var sheet = World.Current.Services.Get<IResources>().LoadData<Entity_CameraPos>(Entity_CameraPos.PATH);
        var info = new ScreenCameraInfo();
        var rows = sheet?.sheets.FirstOrDefault()?.list;
        if (rows is null) return info;
        foreach (var row in rows)
        {
            if (row.screen != screenNo) continue;
            info.cameraPos = new Vector3(row.posx, row.posy, row.posz);
            info.cameraRotate = new Vector3(row.rotatex, row.rotatey, row.rotatez);
            info.cameraFOV = row.fov;
            info.camera919FOV = row.fov919;
            info.camera12FOV = row.fov12;
            break;
        }
        return info;
    }
}
