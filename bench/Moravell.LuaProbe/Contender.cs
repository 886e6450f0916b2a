namespace Moravell.LuaProbe;

/// <summary>
/// One way to join Lua and the host. Its scripts see the class <c>Subject</c> and its object <c>subject</c>, and call
/// methods on <c>receiver</c> if there is one.
/// </summary>
internal abstract class Contender
{
    public const int Repeats = 20_000;

    private const string HostCallsLua = "host-to-Lua call";

    private static readonly Dictionary<string, string> Statements = new()
    {
        ["static call"] = "x = Subject.Sum(i, 1)",
        ["instance call"] = "x = receiver:Plus(i)",
        ["property get"] = "x = subject.Value",
        ["property set"] = "subject.Value = i",
        ["vector round trip"] = "subject.Position = subject.Position",
    };

    public static IEnumerable<string> Operations => [.. Statements.Keys, HostCallsLua];

    /// <summary>An action that repeats the operation.</summary>
    public Action Prepare(string operation)
    {
        if (operation != HostCallsLua)
        {
            return Compile($"""
                local Subject, subject, receiver, x = Subject, subject, receiver or subject
                for i = 1, {Repeats} do {Statements[operation]} end
                """);
        }

        var callback = CallbackOf("return function(i) return i end");
        return () =>
        {
            for (var i = 0; i < Repeats; i++)
                callback(i);
        };
    }

    public Action PrepareLoop() => Compile("""
        local sum = 0.0
        for i = 1, 5000000 do sum = sum + math.sqrt(i) * 0.5 - math.abs(i - 7) end
        return sum
        """);

    protected abstract Action Compile(string source);

    /// <summary>The function that the source returns.</summary>
    protected abstract Func<int, int> CallbackOf(string source);
}
