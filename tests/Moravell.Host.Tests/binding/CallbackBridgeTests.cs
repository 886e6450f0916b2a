using System.Text.RegularExpressions;

namespace Moravell.Tests;

/// <summary>Every callback type that scripts can make, made by its constructor and called from the host.</summary>
public sealed partial class CallbackBridgeTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string> Constructors() => [.. ConstructorRow().Matches(LuaBinder.Reference)
        .Select(row => row.Groups[1].Value)];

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
            plain, withSelf = {{constructor}}(record), {{constructor}}(record, {})
            """);
        var (plain, withSelf) = (engine.Get<Delegate>("plain"), engine.Get<Delegate>("withSelf"));
        var invoke = plain.GetType().GetMethod("Invoke")!;
        var (parameters, answer) = (invoke.GetParameters(), engine.Set("answer", DefaultOf(invoke.ReturnType)));

        foreach (var callback in new[] { plain, withSelf })
            Assert.Equal(answer, callback.DynamicInvoke([.. parameters.Select(p => DefaultOf(p.ParameterType))]));

        Assert.Equal($"{parameters.Length} {parameters.Length + 1}", engine.Get<string>("got[1] .. ' ' .. got[2]"));
    }

    private static object? DefaultOf(Type type) =>
        type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;

    [GeneratedRegex(@"^\| `([A-Za-z0-9_.]+)` \| `\(", RegexOptions.Multiline)]
    private static partial Regex ConstructorRow();
}
