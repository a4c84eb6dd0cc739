/*
 * Startup reads the getter once, puts that position before the given points and stores the running
 * length up to each point. Apply then turns progress into a distance, finds the segment that holds
 * it and sets the interpolated position. Both tables are filled in Startup, so it must run before
 * Apply.
 */
using System.Numerics;

namespace Yashiki.Engine.Tweens;

/// <summary>Moves a position from where it is through the given points at an even pace along the path.</summary>
internal sealed class PathTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] points, PathType type, float duration) : Tweener(duration)
{
    private const int CurveSamples = 16;
    private Vector3[] _path = [];
    private float[] _distance = [];

    internal override void Startup()
    {
        var start = getter();
        _path = new Vector3[points.Length + 1];
        _path[0] = start;
        for (int i = 0; i < points.Length; i++) _path[i + 1] = IsRelative ? start + points[i] : points[i];
        _distance = new float[_path.Length];
        for (int i = 1; i < _path.Length; i++) _distance[i] = _distance[i - 1] + SegmentLength(i - 1);
    }

    private protected override void Apply(int loop, float progress)
    {
        // Each counted loop shifts the whole path by its start-to-end vector, so it begins where
        // the previous one ended.
        var offset = (_path[^1] - _path[0]) * IncrementalLoops(loop);
        setter(offset + At(progress));
    }

    private Vector3 At(float progress)
    {
        if (progress >= 1f) return _path[^1];
        if (progress <= 0f) return _path[0];
        float total = _distance[^1];
        // With no points given, the path has one entry and no segment to index below.
        if (total <= 0f) return _path[^1];
        float d = progress * total;
        // Stopping at the last segment keeps i + 1 in range. With distances 0, 3, 10 and progress
        // 0.5, d = 5 picks segment 1 and s = 2 / 7.
        int i = 0;
        while (i < _path.Length - 2 && d > _distance[i + 1]) i++;
        float length = _distance[i + 1] - _distance[i];
        float s = length > 0f ? Math.Clamp((d - _distance[i]) / length, 0f, 1f) : 1f;
        return Point(i, s);
    }

    private Vector3 Point(int segment, float s)
    {
        var p1 = _path[segment];
        var p2 = _path[segment + 1];
        if (type == PathType.Linear) return Vector3.Lerp(p1, p2, s);
        // The first and last segments lack an outer neighbour, so the path's end point is used
        // twice.
        var p0 = _path[Math.Max(segment - 1, 0)];
        var p3 = _path[Math.Min(segment + 2, _path.Length - 1)];
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }

    private float SegmentLength(int segment)
    {
        if (type == PathType.Linear) return Vector3.Distance(_path[segment], _path[segment + 1]);
        float sum = 0f;
        var previous = _path[segment];
        for (int k = 1; k <= CurveSamples; k++)
        {
            var p = Point(segment, k / (float)CurveSamples);
            sum += Vector3.Distance(previous, p);
            previous = p;
        }
        return sum;
    }
}
