using System.Collections;
using Velmor.Tweening;

/// <summary>Sends its object in an arc from one local point to another, through a raised middle point.</summary>
public sealed class DoTweemCurve : ScriptComponent
{
    private UnsetReference badSettings;

    /// <summary>Seconds of the flight.</summary>
    public float Time { get; set; }

    /// <summary>Seconds before the flight starts.</summary>
    public float Delay { get; set; }

    public Vector3 CurveFrom { get; set; }

    public Vector3 CurveTo { get; set; }

    /// <summary>How far the middle point is raised.</summary>
    public float CurveHight { get; set; }

    /// <summary>The middle point is the sum of the two ends times this, divided by <see cref="Count_Max"/>.</summary>
    public float Count_Hight { get; set; }

    public float Count_Max { get; set; }

    /// <summary>Puts the object at the start and flies it after the delay.</summary>
    public void Play()
    {
        Transform.LocalPosition = CurveFrom;
        StartRoutine(FlyAfterDelay());
    }

    protected override void OnEnable() => Play();

    private IEnumerator FlyAfterDelay()
    {
        yield return Wait.Seconds(Delay);
        Transform.TweenLocalPath([CurveFrom, MiddlePoint(), CurveTo], Time);
    }

    private Vector3 MiddlePoint()
    {
        var raised = new Vector3(0, CurveHight, 0);
        if (Count_Max != 0)
            return (CurveFrom + CurveTo) / Count_Max * Count_Hight + raised;

        // A division by 0 would put infinities into the path; the plain midpoint keeps the arc drawn.
        badSettings.Report(this, "has a Count_Max of 0, so its arc goes through the midpoint");
        return (CurveFrom + CurveTo) / 2 + raised;
    }
}
