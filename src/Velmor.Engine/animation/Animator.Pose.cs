/*
 * Writes one moment of a clip onto the objects its tracks name, then tells the animator's own
 * behaviours of the events passed. Advance calls Pose with the wrapped time and SendEvents with
 * the unwrapped span, so handlers see the new pose. On entering a state the span starts at
 * negative infinity, which lets an event at time 0 through.
 */
namespace VelmorEngine;

public sealed partial class Animator
{
    private void Pose(AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            if (Transform.Find(track.Path) is { } target)
                Set(target, track.Value, track.Curve.ValueAt(time));
        }
    }

    private static void Set(Transform target, AnimatedValue animated, float value)
    {
        switch (animated)
        {
            // The arms rely on the enum's order: positions come first, numbered from 0 since the
            // number itself picks the element, then the scales.
            case <= AnimatedValue.PositionZ:
                target.LocalPosition = target.LocalPosition.WithElement((int)animated, value);
                break;
            case <= AnimatedValue.ScaleZ:
                target.LocalScale = target.LocalScale.WithElement(animated - AnimatedValue.ScaleX, value);
                break;
            case AnimatedValue.RotationZ:
                target.LocalEulerAngles = target.LocalEulerAngles with { Z = value };
                break;
            // A CanvasGroup takes precedence over a Graphic; with neither, the value is dropped.
            case AnimatedValue.Alpha when target.SceneObject.GetComponent<CanvasGroup>() is { } group:
                group.Alpha = value;
                break;
            case AnimatedValue.Alpha when target.SceneObject.GetComponent<UI.Graphic>() is { } graphic:
                graphic.Color = graphic.Color with { A = value };
                break;
            case AnimatedValue.Active:
                target.SceneObject.SetActive(value > 0.5f);
                break;
        }
    }

    /// <summary>
    /// Sends each event as often as the clip passed its time, after one time up to and including the other.
    /// </summary>
    private void SendEvents(AnimationClip clip, float from, float to)
    {
        foreach (var animationEvent in clip.Events)
        {
            var time = animationEvent.Time;
            // Passes up to the end less those up to the start: for length 2, an event at 0.5 and a
            // step from 1 to 5, 3 - 1 = 2 sends, at 2.5 and 4.5.
            var times = clip.IsLooping
                ? Passes(to - time, clip.Length) - Passes(from - time, clip.Length)
                : time > from && time <= to ? 1 : 0;
            for (var pass = 0; pass < times; pass++)
                Send(animationEvent.Name);
        }
    }

    /// <summary>How many whole lengths from 0 on are at most so long.</summary>
    private static long Passes(float span, float length) => span < 0 ? 0 : (long)(span / length) + 1;

    private void Send(string name)
    {
        foreach (var component in SceneObject.GetComponents<Behaviour>())
        {
            // Tested at each one's turn, as an earlier handler may have switched it off.
            if (component is IAnimationEventHandler handler && component.IsRunning)
                Log.Guard(handler.OnAnimEvent, name);
        }
    }
}
