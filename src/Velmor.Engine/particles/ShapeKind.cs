namespace VelmorEngine;

/// <summary>Where a system emits its particles, and which way they start.</summary>
public enum ShapeKind
{
    /// <summary>From a disc of the radius at right angles to the local y axis, within the angle of that axis.</summary>
    Cone,

    /// <summary>From the centre, in every direction.</summary>
    Point,

    /// <summary>From within a circle of the radius in the local xy plane, outwards from its centre.</summary>
    Circle,
}
