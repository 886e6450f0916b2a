/*
 * Holds time still until a caller sets it, as HeadlessEngine.Step does each frame.
 */
namespace Velmor.Testing;

public sealed class ManualClock : IClock
{
    public double Seconds { get; set; }
}
