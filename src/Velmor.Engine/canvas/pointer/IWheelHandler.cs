/*
 * Receives wheel turns; the pointer's scroll is reset after the call.
 */
namespace VelmorEngine.EventSystem;

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
