namespace Yashiki.Engine.Ui;

/// <summary>Where the host draws a canvas relative to the 3D passes.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, after every camera.</summary>
    Overlay,
    /// <summary>Over the room but under the item camera, which draws item models on top.</summary>
    UnderItemCamera,
}
