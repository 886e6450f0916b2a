namespace VelmorEngine;

/// <summary>What a routine yields in order to wait. Derive from it for a wait that is polled once a frame.</summary>
public abstract class Wait
{
    public static Wait NextFrame { get; } = new Moment(ResumePoint.Frame);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Moment(ResumePoint.EndOfFrame);

    public static Wait FixedStep { get; } = new Moment(ResumePoint.FixedStep);

    public abstract bool IsDone { get; }

    internal virtual ResumePoint ResumePoint => ResumePoint.Frame;

    /// <summary>The game time that must pass, counted from the yield, before the wait is polled.</summary>
    internal virtual float Delay => 0;

    /// <summary>For so much game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new Moment(ResumePoint.Frame, seconds);

    /// <summary>Until the condition holds, and at least until the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Moment(ResumePoint point, float delay = 0) : Wait
    {
        public override bool IsDone => true;

        internal override ResumePoint ResumePoint => point;

        internal override float Delay => delay;
    }

    private sealed class Condition(Func<bool> condition) : Wait
    {
        public override bool IsDone => condition();
    }
}
