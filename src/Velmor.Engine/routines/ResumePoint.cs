namespace VelmorEngine;

/// <summary>The points of a frame at which waiting routines go on.</summary>
internal enum ResumePoint
{
    FixedStep,
    Frame,
    EndOfFrame,
}
