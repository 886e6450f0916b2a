using System.Collections;
using Velmor.Tweening;

/// <summary>Moves its object between two local points, both shifted by one random offset, and destroys it.</summary>
public class DoTweemPosition : ScriptComponent
{
    /// <summary>Seconds of the move.</summary>
    public float Time { get; set; }

    /// <summary>Seconds before the move starts.</summary>
    public float Delay { get; set; }

    public Vector3 PosFrom { get; set; }

    public Vector3 PosTo { get; set; }

    /// <summary>The widest random shift along x, either way.</summary>
    public float xw { get; set; }

    /// <summary>The widest random shift along y, either way.</summary>
    public float yh { get; set; }

    /// <summary>The last shift drawn along x.</summary>
    public float x_w { get; set; }

    /// <summary>The last shift drawn along y.</summary>
    public float y_h { get; set; }

    /// <summary>Puts the object at the start and moves it after the delay.</summary>
    public virtual void Play()
    {
        Transform.LocalPosition = PosFrom;
        StartRoutine(MoveAfterDelay());
    }

    /// <summary>Draws a shift in the spread and moves both ends by it.</summary>
    protected void ShiftEnds()
    {
        x_w = Spread(xw);
        y_h = Spread(yh);
        var shift = new Vector3(x_w, y_h, 0);
        (PosFrom, PosTo) = (PosFrom + shift, PosTo + shift);
    }

    /// <summary>The move itself, once the delay is over.</summary>
    protected virtual Tween Move() => Transform.TweenLocalPosition(PosTo, Time).WhenCompleted(DestroyObject);

    protected override void OnStart()
    {
        ShiftEnds();
        Play();
    }

    private static float Spread(float width) => (float)(Random.Shared.NextDouble() * 2 - 1) * width;

    private IEnumerator MoveAfterDelay()
    {
        yield return Wait.Seconds(Delay);
        Move();
    }

    private void DestroyObject()
    {
        if (SceneObject != null)
            SceneObject.Destroy();
    }
}
