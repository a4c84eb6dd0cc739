/*
 * Lets comparisons of computed vectors absorb small rounding errors.
 */
using System.Numerics;

namespace Yashiki.Engine.Tests.Tweens;

/// <summary>Vectors equal within a distance.</summary>
internal sealed class Approx(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Constant, because vectors that compare equal must hash alike.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
