namespace VelmorEngine;

/// <summary>Where a system emits its particles, in its object's space.</summary>
/// <param name="Angle">How far from its axis a cone lets particles start, in degrees.</param>
public record struct ParticleShape(ShapeKind Kind = ShapeKind.Cone, float Angle = 25, float Radius = 1)
{
    internal readonly (Vector3 Point, Vector3 Direction) Sample(ref ParticleRandom random)
    {
        switch (Kind)
        {
            case ShapeKind.Point:
                var height = random.Next() * 2 - 1;
                var around = random.NextAngle();
                var across = MathF.Sqrt(1 - height * height);
                return (Vector3.Zero, new Vector3(across * MathF.Cos(around), height, across * MathF.Sin(around)));

            case ShapeKind.Circle:
                var (onCircle, distance) = RandomInDisc(ref random);
                return (new Vector3(onCircle * distance, 0), new Vector3(onCircle, 0));

            default:
                var (onDisc, fromAxis) = RandomInDisc(ref random);

                // Even over the cap of directions, not crowded about the axis.
                var tilt = MathF.Acos(1 - random.Next() * (1 - MathF.Cos(float.DegreesToRadians(Angle))));
                var turn = random.NextAngle();
                var direction = new Vector3(
                    MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
                return (new Vector3(onDisc.X * fromAxis, 0, onDisc.Y * fromAxis), direction);
        }
    }

    // Spread evenly over the disc's area.
    private readonly (Vector2 Direction, float Distance) RandomInDisc(ref ParticleRandom random)
    {
        var angle = random.NextAngle();
        return (new Vector2(MathF.Cos(angle), MathF.Sin(angle)), Radius * MathF.Sqrt(random.Next()));
    }
}
