using System.Text.Json;

namespace Moravell.Desktop;

/// <summary>
/// The local accounts, in a file of the data folder that only the user can read. It holds names, identifiers and
/// password hashes; no password and no token.
/// </summary>
internal sealed class AccountBook(string path)
{
    public const string FileName = "accounts.json";

    private static readonly JsonSerializerOptions Form = new() { WriteIndented = true };

    private Contents contents = Read(path);
    private bool isWritten = File.Exists(path);

    /// <summary>This installation's one anonymous player, the same from run to run.</summary>
    public string AnonymousId
    {
        get
        {
            if (!isWritten)
                Change(contents);
            return contents.AnonymousId;
        }
    }

    public LocalAccount? Find(string name) => contents.Accounts.GetValueOrDefault(name);

    /// <exception cref="AccountError">The file cannot be written; the book is as it was.</exception>
    public void Keep(LocalAccount account) =>
        Change(contents with { Accounts = new(contents.Accounts) { [account.Name] = account } });

    private void Change(Contents changed)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(changed, Form), isSecret: true);
            (contents, isWritten) = (changed, true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AccountError(AccountError.NotStored, $"The accounts cannot be saved: {error.Message}");
        }
    }

    private static Contents Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(path)) ?? Contents.Empty();
        }
        catch (FileNotFoundException)
        {
            return Contents.Empty();
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            // Starting empty would let anybody take the names; better to refuse until the file is mended.
            throw new InvalidDataException($"The accounts in {path} cannot be read: {error.Message}", error);
        }
    }

    private sealed record Contents(string AnonymousId, Dictionary<string, LocalAccount> Accounts)
    {
        public static Contents Empty() => new($"anonymous-{Guid.NewGuid():N}", new(StringComparer.Ordinal));
    }
}
