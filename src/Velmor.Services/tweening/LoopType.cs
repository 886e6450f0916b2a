namespace Velmor.Tweening;

public enum LoopType
{
    /// <summary>Every loop begins at the start value again.</summary>
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended. A sequence restarts instead.</summary>
    Accumulate,
}
