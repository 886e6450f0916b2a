namespace VelmorEngine;

/// <summary>The recurring callbacks of a behaviour. Each is named after its method, less the "On".</summary>
internal enum FrameCallback
{
    FixedUpdate,
    Update,
    LateUpdate,

    /// <summary>The immediate-mode GUI pass, after the canvases.</summary>
    Gui,
}
