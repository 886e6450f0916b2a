namespace VelmorEngine;

/// <summary>What a track of a clip moves. Rotation is about z, in degrees; alpha is a graphic's or a group's.</summary>
public enum AnimatedValue
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationZ,
    Alpha,

    /// <summary>The object is active where the curve is above one half.</summary>
    Active,
}
