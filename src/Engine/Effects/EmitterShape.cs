namespace Yashiki.Engine.Effects;

/// <summary>Where particles start and which way they fly: from a point in all directions, from inside a sphere outward, or from a point into a cone about the object's forward (+z).</summary>
public enum EmitterShape { Point, Sphere, Cone }
