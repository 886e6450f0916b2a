/*
 * Queues account requests and serves them one at a time on a background thread, which also calls
 * their callbacks. The public methods only add to the queue; the two Serve overloads wrap a
 * request so that an AccountError becomes an answer instead of an exception. The book and the
 * current player are touched only inside requests, so they need no lock. A caller must expect its
 * callback on the service's thread.
 */
using System.Collections.Concurrent;

namespace Moravell.Desktop;

/// <summary>
/// The desktop's account service: local accounts behind salted password hashes. Requests are taken on the main
/// thread and served, in order, on a thread of the service's own, where their answers are given too.
/// </summary>
internal sealed class AccountService : IDisposable
{
    private const int LongestName = 32;
    private const int ShortestPassword = 6;
    private const int LongestPassword = 128;

    private readonly BlockingCollection<Action> requests = [];
    private readonly string bookPath = Path.Combine(Application.DataFolder, AccountBook.FileName);
    private AccountBook? book;
    private SignedIn? current;

    public AccountService()
    {
        var quitting = Engine.Current.Quitting;
        Background.Run("account service", () =>
        {
            // Ends once adding is completed and the queue is empty. If the engine's token is
            // cancelled first, the enumeration throws and the requests still queued are not
            // served.
            foreach (var request in requests.GetConsumingEnumerable(quitting))
                Log.Guard(request);
        });
    }

    public static AccountService Current => Engine.Current.Service<AccountService>();

    public void SignUp(string name, string password, Action<AccountError?> done) => Serve(done, () =>
    {
        CheckName(name);
        CheckPassword(password);
        // Looking up and keeping happen within one request, so of two sign-ups for the same name
        // the second finds the first. Names are compared exactly: "Ann" and "ann" are two
        // accounts.
        if (Book.Find(name) is not null)
            throw new AccountError(AccountError.NameTaken, $"The name \"{name}\" is taken.");

        Book.Keep(new LocalAccount(name, $"local-{Guid.NewGuid():N}", PasswordHash.Of(password)));
        Log.Info($"The account \"{name}\" has been made.");
    });

    public void LogIn(string name, string password, Action<SignedIn?, AccountError?> done) => Serve(done, () =>
    {
        var account = Authenticate(name, password);
        return LetIn(new SignedIn(account.Id, account.Name, "tessaly"));
    });

    /// <summary>Lets in this installation's one anonymous player.</summary>
    public void LogInAnonymously(Action<SignedIn?, AccountError?> done) =>
        Serve(done, () => LetIn(new SignedIn(Book.AnonymousId, "", "anonymous")));

    public void ChangePassword(string name, string oldPassword, string newPassword, Action<AccountError?> done) =>
        Serve(done, () =>
        {
            // The old password is checked first, so a wrong one is reported even if the new one is
            // too short. The account keeps its name and identifier, and the new hash gets a fresh
            // salt.
            var account = Authenticate(name, oldPassword);
            CheckPassword(newPassword);
            Book.Keep(account with { Password = PasswordHash.Of(newPassword) });
            Log.Info($"The password of \"{name}\" has been changed.");
        });

    /// <summary>Answers who was logged in, if anybody.</summary>
    public void LogOut(Action<SignedIn?> done) => requests.Add(() =>
    {
        // Nothing here can be refused, so this goes without Serve. The player is cleared before
        // the answer, which is null if nobody was logged in.
        var leaving = current;
        current = null;
        if (leaving is not null)
            Log.Info($"{leaving.UserId} has logged out.");
        done(leaving);
    });

    /// <summary>Answers with a refusal, in turn with the other requests, as the service would.</summary>
    public void Refuse(AccountError error, Action<SignedIn?, AccountError?> done) =>
        Serve(done, () => throw error);

    /// <summary>
    /// Requests already queued can still be served, but adding another after this throws
    /// InvalidOperationException.
    /// </summary>
    public void Dispose() => requests.CompleteAdding();

    /// <summary>
    /// Opened by the first request that needs it. If that fails, the field stays null and the next
    /// request reads the file again, so a mended file is picked up without a restart.
    /// </summary>
    private AccountBook Book => book ??= OpenBook();

    private AccountBook OpenBook()
    {
        try
        {
            return new AccountBook(bookPath);
        }
        catch (InvalidDataException error)
        {
            throw new AccountError(AccountError.NotStored, error.Message);
        }
    }

    private void Serve(Action<AccountError?> done, Action request) => requests.Add(() =>
    {
        AccountError? refusal = null;
        try
        {
            request();
        }
        catch (AccountError error)
        {
            Log.Info($"The account service refuses: {error.Code}. {error.Message}");
            refusal = error;
        }

        // Called outside the try, so that an AccountError thrown by the callback is not taken for
        // a refusal and answered a second time.
        done(refusal);
    });

    /// <summary>
    /// Exactly one of the callback's two arguments is not null: the player on success, the error on
    /// refusal.
    /// </summary>
    private void Serve(Action<SignedIn?, AccountError?> done, Func<SignedIn> request) => requests.Add(() =>
    {
        SignedIn? player;
        try
        {
            player = request();
        }
        catch (AccountError error)
        {
            Log.Info($"The account service refuses: {error.Code}. {error.Message}");
            done(null, error);
            return;
        }

        done(player, null);
    });

    private LocalAccount Authenticate(string name, string password)
    {
        var account = Book.Find(name) ?? throw new AccountError(AccountError.UnknownName, $"There is no \"{name}\".");
        return account.Password.Matches(password)
            ? account
            : throw new AccountError(AccountError.WrongPassword, "The password is wrong.");
    }

    private SignedIn LetIn(SignedIn player)
    {
        // Replaces whoever was logged in, with no log-out in between, and is set before the caller
        // gets its answer.
        current = player;
        Log.Info($"{player.UserId} has logged in ({player.LoginType}).");
        return player;
    }

    private static void CheckName(string name)
    {
        // Trim changes a name with a blank at either end, so " ann" is refused while "ann lee"
        // passes.
        if (name.Length is 0 or > LongestName || name.Trim() != name || name.Any(char.IsControl))
        {
            throw new AccountError(
                AccountError.BadInput,
                $"A name has 1 to {LongestName} characters, no control character and no blank at either end.");
        }
    }

    private static void CheckPassword(string password)
    {
        // Both limits are allowed: 6 and 128 characters pass, 5 and 129 do not.
        if (password.Length is < ShortestPassword or > LongestPassword)
        {
            throw new AccountError(
                AccountError.BadInput, $"A password has {ShortestPassword} to {LongestPassword} characters.");
        }
    }
}
