using System.Text.Json.Nodes;

namespace Moravell.Desktop;

/// <summary>The desktop's answers to what the game would ask the phone's activity, one file for each subject.</summary>
internal sealed partial class DesktopActivity : MethodTable
{
    public DesktopActivity()
    {
        OfferSystemMethods();
        OfferGuestMethods();
        OfferAccountMethods();
    }

    /// <summary>Tells the scripts, from any thread, that a command has been carried out.</summary>
    private static void Succeed(string command, JsonObject? details = null) =>
        TellScripts(Outcome(command, succeeded: true, details ?? []));

    /// <summary>Tells the scripts, from any thread, why a command has not been carried out.</summary>
    private static void Fail(string command, string reason) => TellScripts(Failure(command, reason));

    private static string Failure(string command, string reason) =>
        Outcome(command, succeeded: false, new JsonObject { ["error"] = reason });

    private static string Outcome(string command, bool succeeded, JsonObject details)
    {
        details.Insert(0, "cmd", command);
        details.Insert(1, "success", succeeded);
        return details.ToJsonString();
    }

    private static void TellScripts(string text) => Activity.SendMessage(nameof(NativeCenter), "OnMsg", text);
}
