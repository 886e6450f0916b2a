/*
 * Answers the activity's login commands for a single guest, whose id is kept in Preferences while
 * the logged-in flag lives in memory. The commands report through Succeed or Fail, so the scripts
 * get the answer as a message and not as a return value.
 */
using System.Text.Json.Nodes;

namespace Moravell.Desktop;

// The activity's own login, which on the desktop knows one player: this installation's guest.
internal sealed partial class DesktopActivity
{
    private const string GuestIdKey = "GUEST_ID";

    /// <summary>
    /// False at each start, even if a guest id is already stored, until Login or SwitchAccount is
    /// called.
    /// </summary>
    private bool isGuestLoggedIn;

    private void OfferGuestMethods()
    {
        Offer("Login", () => LogGuestIn("Login"));
        Offer("SwitchAccount", () => LogGuestIn("SwitchAccount"));
        Offer("IsLogin", () => Succeed("IsLogin", new JsonObject { ["isLogin"] = isGuestLoggedIn }));
        Offer("Logout", LogGuestOut);
        Offer("BindUser", () => Fail("BindUser", "A local guest cannot be bound to an outside account."));
        Offer("CreateRole", CreateRole);
        Offer("NotyfyZone", EnterZone);
    }

    private void LogGuestIn(string command)
    {
        // The id is made once, as "guest-" and 32 hexadecimal digits, and saved at once, so later
        // logins find the same player.
        if (!Preferences.HasKey(GuestIdKey))
        {
            Preferences.SetString(GuestIdKey, $"guest-{Guid.NewGuid():N}");
            Preferences.Save();
        }

        isGuestLoggedIn = true;
        Succeed(command, new JsonObject { ["userId"] = Preferences.GetString(GuestIdKey), ["isGuest"] = true });
    }

    /// <summary>
    /// The stored id stays, so the next login brings back the same guest.
    /// </summary>
    private void LogGuestOut()
    {
        isGuestLoggedIn = false;
        Succeed("Logout");
    }

    /// <summary>
    /// Stores nothing; the arguments are echoed as the outcome, as in EnterZone.
    /// </summary>
    private static void CreateRole(string roleName, string roleId) =>
        Succeed("CreateRole", new JsonObject { ["roleName"] = roleName, ["roleId"] = roleId });

    private static void EnterZone(string serverName, string serverId, string roleId, string roleName) =>
        Succeed("NotyfyZone", new JsonObject
        {
            ["serverName"] = serverName,
            ["serverId"] = serverId,
            ["roleId"] = roleId,
            ["roleName"] = roleName,
        });
}
