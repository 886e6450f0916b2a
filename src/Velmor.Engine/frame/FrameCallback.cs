namespace VelmorEngine;

/// <summary>The callbacks that a behaviour gets again and again. Each is named after its method, less the "On".</summary>
internal enum FrameCallback
{
    FixedUpdate,
    Update,
    LateUpdate,
}
