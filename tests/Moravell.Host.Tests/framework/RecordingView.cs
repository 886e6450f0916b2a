/*
 * Passes each bus message to the delegate given at construction.
 */
namespace Moravell.Tests;

internal sealed class RecordingView(Action<IMessage> record) : IView
{
    public void OnMessage(IMessage message) => record(message);
}
