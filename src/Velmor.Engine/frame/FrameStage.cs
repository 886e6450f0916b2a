namespace VelmorEngine;

/// <summary>The points of a frame at which services do their work, in order.</summary>
public enum FrameStage
{
    /// <summary>After the window's events were read, before the start callbacks.</summary>
    Input,

    /// <summary>After the frame callbacks, routines and delayed calls.</summary>
    Tweens,

    /// <summary>Before the late callbacks.</summary>
    Animation,

    /// <summary>Just before the cameras draw.</summary>
    Cameras,

    /// <summary>Over the cameras' picture.</summary>
    Canvases,

    /// <summary>After the end-of-frame routines and the deferred destruction.</summary>
    End,
}
