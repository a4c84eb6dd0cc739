namespace Yashiki.Engine.Rendering;

/// <summary>Ambient fills everything evenly; Directional shines along the object's forward (the moon); Point shines from the object's position within Range (lamps, fire).</summary>
public enum LightKind { Ambient, Directional, Point }
