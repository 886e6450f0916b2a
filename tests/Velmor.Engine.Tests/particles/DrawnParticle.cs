namespace VelmorEngine.Tests;

/// <summary>A particle as it reached the graphics card, seen by a camera that is not turned.</summary>
public sealed record DrawnParticle(Vector3 Centre, float Size, Color32 Color)
{
    public static DrawnParticle[] AllOf(RecordedDraw draw) =>
    [
        .. from corners in draw.Vertices.Chunk(4)
           let centre = (corners[0].Position + corners[2].Position) / 2
           select new DrawnParticle(centre, corners[2].Position.X - corners[0].Position.X, corners[0].Color),
    ];
}
