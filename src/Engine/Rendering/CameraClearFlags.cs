namespace Yashiki.Engine.Rendering;

/// <summary>What a camera clears before drawing: its background colour and depth, only depth (to draw over what is there), or nothing.</summary>
public enum CameraClearFlags { Color, DepthOnly, Nothing }
