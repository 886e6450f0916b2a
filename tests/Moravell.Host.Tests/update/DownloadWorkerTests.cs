/*
 * Pins the handshake between a worker's renaming step and Stop(true): a stop blocks while a rename
 * is open, and afterwards BeginNaming refuses.
 */
namespace Moravell.Tests;

public sealed class DownloadWorkerTests : HeadlessEngine
{
    [Fact]
    public void AStopWaitsForARenameUnderWayAndNoFileTakesItsNameAfterIt()
    {
        var worker = new SceneObject("Worker").AddComponent<AsynDownloadMono>();
        Assert.True(worker.BeginNaming());

        var stopping = new Thread(() => worker.Stop(true));
        stopping.Start();
        // Sleep or join state means Stop is blocked; the IsAlive part ends the wait early if Stop
        // returned.
        Assert.True(SpinWait.SpinUntil(
            () => stopping.ThreadState.HasFlag(ThreadState.WaitSleepJoin) || !stopping.IsAlive,
            TimeSpan.FromSeconds(30)));
        Assert.True(stopping.IsAlive);

        worker.EndNaming();
        Assert.True(stopping.Join(TimeSpan.FromSeconds(30)));
        Assert.False(worker.BeginNaming());
    }
}
