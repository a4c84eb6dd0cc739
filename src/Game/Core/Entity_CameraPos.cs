namespace Yashiki.Game.Core;

/// <summary>The camera sheet ("Data/RoomCameraPos"): one row per camera placement; only the first sheet is read.</summary>
public sealed class Entity_CameraPos
{
    /// <summary>The resource path of the sheet.</summary>
    public const string PATH = "Data/RoomCameraPos";

    /// <summary>The sheets of the asset, in order.</summary>
    public List<Sheet> sheets { get; set; } = new();

    /// <summary>One sheet: a name and its rows.</summary>
    public sealed class Sheet
    {
        public string name { get; set; } = "";
        public List<Param> list { get; set; } = new();
    }

    /// <summary>One camera placement.</summary>
    public sealed class Param
    {
        /// <summary>Screen number (also 1 for the title and 9 for the clear).</summary>
        public int screen { get; set; }
        public float posx { get; set; }
        public float posy { get; set; }
        public float posz { get; set; }
        /// <summary>Euler angles in degrees.</summary>
        public float rotatex { get; set; }
        public float rotatey { get; set; }
        public float rotatez { get; set; }
        /// <summary>Vertical field of view for ordinary and 3:4 displays.</summary>
        public float fov { get; set; }
        /// <summary>Field of view for 9:19 displays.</summary>
        public float fov919 { get; set; }
        /// <summary>Field of view for 1:2 displays.</summary>
        public float fov12 { get; set; }
    }
}
