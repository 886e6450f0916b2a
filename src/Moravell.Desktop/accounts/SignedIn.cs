using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Moravell.Desktop;

/// <summary>A player whom the account service has let in. The token lives in memory only.</summary>
internal sealed record SignedIn(string UserId, string UserName, string LoginType)
{
    public string Token { get; } = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>What the login callback is given.</summary>
    public string ToJson() => new JsonObject
    {
        ["userId"] = UserId,
        ["userName"] = UserName,
        ["loginType"] = LoginType,
        ["token"] = Token,
    }.ToJsonString();
}
