/*
 * Generates the body of one host function, which picks an overload from the Lua arguments and
 * calls it. Overloads are expanded into arities, one for each number of parameters a call may
 * supply. A lone fixed arity becomes a count check and a call; otherwise each arity gets an if
 * block, with type tests where counts overlap. Each block returns, so the closing throw is reached
 * only when none matched.
 */
namespace Velmor.Lua.Generator;

/// <summary>
/// Writes one function: the choice by count, then by types where needed, the conversions and the call.
/// </summary>
internal sealed class FunctionWriter(string classPath, BoundFunction function, SourceFile file)
{
    private bool IsConstructor => function.Name == BoundFunction.Constructor;

    public void WriteBody()
    {
        // For F(int a, int b = 1) the arities take one and two parameters: b may be left out, a
        // may not. Open arities, those with a trailing list, sort last so that an exact count is
        // tried first; the stable sort otherwise keeps declaration order.
        var arities = function.Overloads.SelectMany(AritiesOf).OrderBy(arity => arity.IsOpen).ToList();
        if (arities.Count == 1 && !arities[0].IsOpen && !IsConstructor)
        {
            file.Line($"lua.ExpectCount({arities[0].Count});");
            WriteCall(arities[0]);
            return;
        }

        file.Line("var count = lua.Count;");
        // An arity overlaps itself, so only a count above 1 means a rival.
        foreach (var arity in arities)
            file.Block($"if ({ConditionOf(arity, arities.Count(arity.Overlaps) > 1)})", () => WriteCall(arity));

        var kind = IsConstructor ? "ctor method" : "method";
        file.Line($"""throw new LuaException("invalid arguments to {kind}: {classPath}.{function.Name}");""");
    }

    // Each parameter with a default may be the first that a call leaves out.
    private static IEnumerable<Arity> AritiesOf(Overload overload) =>
        Enumerable.Range(0, overload.Parameters.Count + 1)
            .Where(taken => overload.Parameters.ElementAtOrDefault(taken) is null or { Role: ParameterRole.Optional })
            .Select(taken => new Arity(overload, [.. overload.Parameters.Take(taken)]));

    private static string ConditionOf(Arity arity, bool hasRivals)
    {
        // For (int, params string[]) with rivals this gives count >= 1 && lua.Is<int>(1) &&
        // lua.RestIs<string>(2).
        var count = $"count {(arity.IsOpen ? ">=" : "==")} {arity.Count}";
        var types = arity.Inputs.Select((parameter, index) =>
            $"lua.{(parameter.Role == ParameterRole.TrailingList ? "RestIs" : "Is")}<{parameter.Type}>({index + 1})");
        return hasRivals ? string.Join(" && ", types.Prepend(count)) : count;
    }

    private void WriteCall(Arity arity)
    {
        // Self occupies position 1, so the pre-increment below gives the first argument 2 with it
        // and 1 without. Out parameters take no position.
        var position = arity.Parameters.Count(parameter => parameter.Role == ParameterRole.Self);
        List<string> outputs = [];
        var call = arity.Overload.Call([.. arity.Parameters.Select(parameter => parameter.Role switch
        {
            ParameterRole.Self => $"lua.Self<{parameter.Type}>()",
            ParameterRole.TrailingList => $"lua.Rest<{parameter.Type}>({++position})",
            ParameterRole.Out => $"out {parameter.Type} {NewOutput()}",
            _ => $"lua.To<{parameter.Type}>({++position})",
        })]);

        // The C# result goes first and the out values follow in parameter order; a result with two
        // outs returns 3.
        file.Line(arity.Overload.HasResult ? $"lua.Push({call});" : $"{call};");
        foreach (var output in outputs)
            file.Line($"lua.Push({output});");
        file.Line($"return {outputs.Count + (arity.Overload.HasResult ? 1 : 0)};");

        string NewOutput()
        {
            outputs.Add($"output{outputs.Count}");
            return outputs.Last();
        }
    }

    /// <summary>One way to call an overload: with these of its parameters.</summary>
    private sealed record Arity(Overload Overload, Parameter[] Parameters)
    {
        public IEnumerable<Parameter> Inputs => Parameters.Where(parameter => parameter.Role != ParameterRole.Out);

        public bool IsOpen => Parameters.Any(parameter => parameter.Role == ParameterRole.TrailingList);

        /// <summary>
        /// The trailing list may be empty, so it is not part of the minimum count.
        /// </summary>
        public int Count => Inputs.Count() - (IsOpen ? 1 : 0);

        /// <summary>
        /// Open from 1 overlaps fixed 3, since three arguments suit both; open from 3 does not
        /// overlap fixed 1.
        /// </summary>
        public bool Overlaps(Arity other) =>
            Count == other.Count || (Count < other.Count ? IsOpen : other.IsOpen);
    }
}
