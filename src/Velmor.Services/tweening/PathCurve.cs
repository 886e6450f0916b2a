namespace Velmor.Tweening;

/// <summary>A line through two or more points, measured in short pieces so that it can be walked evenly.</summary>
internal sealed class PathCurve
{
    private const int MostSubdivisions = 1000;

    private readonly Vector3[] points;
    private readonly PathType type;
    private readonly int subdivisions;

    // The distance from the first point to the end of each piece, after a leading 0.
    private readonly float[] distances;

    public PathCurve(Vector3[] points, PathType type, int subdivisions)
    {
        (this.points, this.type) = (points, type);
        this.subdivisions = Math.Clamp(subdivisions, 1, MostSubdivisions);
        distances = new float[(points.Length - 1) * this.subdivisions + 1];
        for (var piece = 1; piece < distances.Length; piece++)
            distances[piece] = distances[piece - 1] + Vector3.Distance(AfterPieces(piece - 1), AfterPieces(piece));
    }

    /// <summary>The point at a share of the length. Beyond either end the line repeats, joined end to start.</summary>
    public Vector3 PointAt(double share)
    {
        if (share == 1)
            return points[^1];

        var laps = Math.Floor(share);
        return AtDistance((float)(share - laps) * distances[^1]) + (points[^1] - points[0]) * (float)laps;
    }

    private Vector3 AtDistance(float distance)
    {
        var found = distances.AsSpan().BinarySearch(distance);
        if (found >= 0)
            return AfterPieces(found);

        var piece = Math.Clamp(~found - 1, 0, distances.Length - 2);
        return AfterPieces(piece + (distance - distances[piece]) / (distances[piece + 1] - distances[piece]));
    }

    private Vector3 AfterPieces(float pieces)
    {
        var segment = Math.Min((int)(pieces / subdivisions), points.Length - 2);
        var t = pieces / subdivisions - segment;
        var (from, to) = (points[segment], points[segment + 1]);
        if (type == PathType.Straight)
            return Vector3.Lerp(from, to, t);

        // The two ends have no outer neighbour, so the inner one is mirrored.
        var before = segment > 0 ? points[segment - 1] : 2 * from - to;
        var after = segment + 2 < points.Length ? points[segment + 2] : 2 * to - from;
        var (leaving, arriving, chord) = ((to - before) / 2, (after - from) / 2, to - from);
        return from + t * (leaving + t * (3 * chord - 2 * leaving - arriving + t * (leaving + arriving - 2 * chord)));
    }
}
