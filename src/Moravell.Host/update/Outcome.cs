namespace Moravell;

/// <summary>What work off the main thread came to: its value, or why there is none.</summary>
internal readonly record struct Outcome<T>(T? Value, string? Error)
    where T : class
{
    /// <summary>Runs the work on the thread pool. The task never fails: a failure of the work is its error.</summary>
    public static Task<Outcome<T>> Of(Func<T> work) => Task.Run(() =>
    {
        try
        {
            return new Outcome<T>(work(), null);
        }
        catch (Exception error)
        {
            return new Outcome<T>(null, error.Message);
        }
    });
}
