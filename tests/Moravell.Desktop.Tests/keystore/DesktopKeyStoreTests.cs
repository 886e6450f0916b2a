/*
 * Runs the key store against a real keyring that answers, then hangs, then is locked. The order
 * matters: the key made in the first step is what the thawed keyring must give back.
 */
namespace Moravell.Desktop.Tests;

public sealed class DesktopKeyStoreTests
{
    // One test for all, because a process gets only one session.
    [Fact]
    public void TheKeyringKeepsTheKeyAndHoldsNobodyUpWhenFrozenOrLocked()
    {
        using var engine = new HeadlessEngine();
        using var keyring = new KeyringSession();
        var key = WaitForKey(new DesktopKeyStore());
        Assert.Equal(IKeyStore.KeySize, key.Length);

        keyring.Freeze();
        var nextRun = new DesktopKeyStore();
        Assert.Null(nextRun.GetKey());
        Assert.Contains("The key store does not answer.", engine.LogLines);
        keyring.Thaw();
        // The same store is asked again, so its earlier null must not be final.
        Assert.Equal(key, WaitForKey(nextRun));

        keyring.Lock();
        Assert.Null(new DesktopKeyStore().GetKey());
        // The null comes at once, the log line only while the engine steps.
        engine.StepUntil(() => engine.LogLines.Contains("There is no key store, or it is locked."));

        byte[] WaitForKey(DesktopKeyStore store)
        {
            engine.StepUntil(() => store.GetKey() is not null);
            return store.GetKey()!;
        }
    }
}
