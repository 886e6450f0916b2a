using System.Security.Cryptography;

namespace Moravell.Desktop;

/// <summary>Keeps the key in the desktop's keyring. It never asks the player to unlock that.</summary>
internal sealed class DesktopKeyStore : IKeyStore
{
    private const string Application = "moravell";
    private const string Label = "Moravell: key of the saved login";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private Thread? lookup;
    private volatile byte[]? key;

    // With no address to go by, the library would start a bus of its own and leave it running.
    private static bool HasSessionBus =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is [_, ..]
        || File.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/bus");

    /// <summary>Waits only the first time. A keyring that answers late still serves the calls after that.</summary>
    public byte[]? GetKey()
    {
        if (lookup is null)
        {
            lookup = Background.Run("Key store", FetchKey);
            if (!lookup.Join(Patience))
                Log.Warning("The key store does not answer.");
        }

        return key;
    }

    private void FetchKey()
    {
        try
        {
            if (!HasSessionBus || !Keyring.IsUnlocked())
                Log.Info("There is no key store, or it is locked.");
            else
                key = Convert.FromHexString(Keyring.Find(Application) ?? StoreNewKey());
        }
        catch (Exception error) when (error is IOException or DllNotFoundException or FormatException)
        {
            Log.Info($"The key store cannot be used: {error.Message.Split('\n')[0]}");
        }
    }

    private static string StoreNewKey()
    {
        var secret = RandomNumberGenerator.GetHexString(2 * IKeyStore.KeySize);
        Keyring.Store(Application, Label, secret);
        return secret;
    }
}
