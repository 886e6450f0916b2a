namespace VelmorEngine;

/// <summary>
/// The device's tilt. A desktop has no sensor, so the pointer stands in for it: at the middle of the window the device
/// lies flat, and toward an edge it tilts that way, up to standing on that edge.
/// </summary>
public sealed class Gyroscope : IDisposable
{
    private bool hasPointer;

    public Gyroscope() => Input.EventReceived += TakeIn;

    /// <summary>Only a switched-on gyroscope reports; a phone saves its battery so.</summary>
    public bool Enabled { get; set; }

    /// <summary>
    /// The unit vector of gravity in the device's frame: (0, 0, -1) when it lies flat, x and y toward ±1 as it
    /// tilts. Zero while switched off.
    /// </summary>
    public Vector3 Gravity => Enabled ? GravityAt(hasPointer ? Input.PointerPosition : MiddleOfScreen) : default;

    public void Dispose() => Input.EventReceived -= TakeIn;

    /// <summary>Gravity with the pointer at a screen point: the tilt grows with its distance from the middle.</summary>
    internal static Vector3 GravityAt(Vector2 screenPoint)
    {
        var half = new Vector2(Screen.Width, Screen.Height) / 2;
        var offset = Vector2.Clamp((screenPoint - half) / Vector2.Max(half, Vector2.One), -Vector2.One, Vector2.One);
        var reach = offset.Length();
        if (reach == 0)
            return -Vector3.UnitZ;

        var tilt = Math.Min(reach, 1) * MathF.PI / 2;
        var toward = offset / reach * MathF.Sin(tilt);
        return new Vector3(toward, -MathF.Cos(tilt));
    }

    private static Vector2 MiddleOfScreen => new Vector2(Screen.Width, Screen.Height) / 2;

    // Until the pointer has been in the window, the device lies flat.
    private void TakeIn(WindowEvent windowEvent) =>
        hasPointer |= windowEvent.Kind is WindowEventKind.PointerMoved or WindowEventKind.PointerDown;
}
