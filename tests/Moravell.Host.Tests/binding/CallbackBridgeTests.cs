/*
 * Takes the callback constructors from the script reference and makes each callback type in three
 * ways: with a function alone, with a table as self, and with nil as self. The host then calls all
 * three with default arguments, and the script function records how many arguments reached it.
 */
using System.Text.RegularExpressions;

namespace Moravell.Tests;

/// <summary>Every callback type that scripts can make, made by its constructor and called from the host.</summary>
public sealed partial class CallbackBridgeTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string> Constructors() => [.. ConstructorRow().Matches(LuaBinder.Reference)
        .Select(row => row.Groups[1].Value)];

    /// <summary>
    /// The reference and the factory's registry must match in number, or the theory below would
    /// miss a type.
    /// </summary>
    [Fact]
    public void EachRegisteredCallbackTypeHasOneConstructor() =>
        Assert.Equal(DelegateFactory.dict.Count, Constructors().Count);

    [Theory]
    [MemberData(nameof(Constructors))]
    public void TheFunctionGetsEachArgumentAndSelfFirst(string constructor)
    {
        engine.Run($$"""
            got = {}
            local function record(...) got[#got + 1] = select('#', ...) return answer end
            callbacks = { {{constructor}}(record), {{constructor}}(record, {}), {{constructor}}(record, nil) }
            """);
        Delegate[] callbacks = [.. Enumerable.Range(1, 3).Select(index => engine.Get<Delegate>($"callbacks[{index}]"))];
        var invoke = callbacks[0].GetType().GetMethod("Invoke")!;
        // The script function reads the global "answer" when it is called, so it can be set after
        // the callbacks are made.
        var (parameters, answer) = (invoke.GetParameters(), engine.Set("answer", DefaultOf(invoke.ReturnType)));

        foreach (var callback in callbacks)
            Assert.Equal(answer, callback.DynamicInvoke([.. parameters.Select(p => DefaultOf(p.ParameterType))]));

        // An explicit nil still counts as self. For a callback with one parameter the record reads
        // "1 2 2".
        var (count, withSelfCount) = (parameters.Length, parameters.Length + 1);
        Assert.Equal($"{count} {withSelfCount} {withSelfCount}", engine.Get<string>("table.concat(got, ' ')"));
    }

    /// <summary>
    /// typeof(void) is a value type too, but no instance of it can be made, so it gets null like a
    /// reference type.
    /// </summary>
    private static object? DefaultOf(Type type) =>
        type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;

    [GeneratedRegex(@"^\| `([A-Za-z0-9_.]+)` \| `\(", RegexOptions.Multiline)]
    private static partial Regex ConstructorRow();
}
