/*
 * Answers the scripts' questions about the manifest and the data folder, opens web pages and
 * reports where a shared picture lies. Some commands return their answer directly, while others
 * send it as a message through Activity.SendMessage, so the two kinds must not be swapped.
 * ReadMeta and CanWriteData serve both the offered commands and the other methods here.
 */
using System.Text.Json.Nodes;

namespace Moravell.Desktop;

// Meta-data, permissions, web pages and sharing.
internal sealed partial class DesktopActivity
{
    private const string CustomerPage = "CUSTOMER_URL";
    private const string NoNativeCommands = "The desktop has no native commands.";

    private void OfferSystemMethods()
    {
        Offer("readMeta", ReadMeta);
        Offer("checkStoragePermission", () => CanWriteData() ? 1 : 0);
        Offer("requestStoragePermission", RequestStoragePermission);
        Offer("checkNotiAllowPermission", () => 1);
        Offer("OpenWebviewUrl", Application.OpenUrl);
        Offer("LoadCustomerPage", OpenCustomerPage);
        Offer("trackEvent", (string name) => Log.Info($"Event: {name}"));
        Offer("showShare", Share);
        Offer("CallAndroidNative", (string _) => Fail("CallAndroidNative", NoNativeCommands));
        // Returns the failure text to the caller, where the command above sends it as a message.
        Offer("CallStrAndroidNative", (string _) => Failure("CallStrAndroidNative", NoNativeCommands));
    }

    /// <summary>
    /// An unknown name gives an empty string, not null.
    /// </summary>
    private static string ReadMeta(string name) => Application.Manifest.Meta.GetValueOrDefault(name, "");

    private static void RequestStoragePermission()
    {
        // The message is sent only if the folder can be written. Otherwise the warning from
        // CanWriteData is what remains.
        if (CanWriteData())
            Activity.SendMessage(nameof(NativeCenter), "OnPermissionAgreed", "");
    }

    private static bool CanWriteData()
    {
        try
        {
            // Finds out by trying to open a file there. Only the two exceptions caught below count
            // as "no"; others pass through.
            new AtomicFile(Path.Combine(Application.DataFolder, "probe")).Dispose();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder {Application.DataFolder} cannot be written: {error.Message}");
            return false;
        }
    }

    private static void OpenCustomerPage()
    {
        // The pattern matches a string of at least one character, so a missing entry and an empty
        // one both lead to the failure.
        if (ReadMeta(CustomerPage) is [_, ..] url)
            Application.OpenUrl(url);
        else
            Fail("LoadCustomerPage", $"The manifest's meta-data has no {CustomerPage}.");
    }

    /// <summary>There is no other application to hand the picture to, so the scripts learn where it lies.</summary>
    private static void Share(string request)
    {
        // A missing "imagePath" and a path without a file get the same failure. The outcome is
        // named "NativeShare", although the command is offered as showShare.
        if ((string?)JsonNode.Parse(request)?["imagePath"] is { } path && File.Exists(path))
            Succeed("NativeShare", new JsonObject { ["imagePath"] = path });
        else
            Fail("NativeShare", "The request names no picture that exists.");
    }
}
