namespace VelmorEngine;

/// <summary>Where a canvas lies among the others. The members count in turn, and the greater is in front.</summary>
internal readonly record struct CanvasDepth(float CameraDepth, int SortingLayer, int SortingOrder, int InstanceId)
{
    private (float, int, int, int) Rank => (CameraDepth, SortingLayer, SortingOrder, InstanceId);

    public int CompareTo(CanvasDepth other) => Rank.CompareTo(other.Rank);
}
