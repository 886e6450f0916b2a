namespace Velmor.Tweening;

public enum RotateMode
{
    /// <summary>Takes the shortest way to the given angles: never more than half a turn.</summary>
    Shortest,

    /// <summary>Counts each angle from its present value (0 up to 360) to the given one, with whole turns.</summary>
    Unwrapped,

    /// <summary>Turns by the given angles about the object's own axes.</summary>
    Relative,
}
