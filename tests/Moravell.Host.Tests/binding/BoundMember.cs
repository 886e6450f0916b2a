/*
 * Reads the text of the script reference into one record for each member that scripts can reach.
 * All walks the lines and remembers the section and the class heading it is under; Read turns a
 * table row's signature and kind into a BoundMember. SplitParameters and TypeOf then reduce the
 * signature to its types. The patterns follow the reference's headings and table rows exactly, so
 * a change of its layout must be made here too, or rows are passed over without an error.
 */
using System.Text.RegularExpressions;

namespace Moravell.Tests;

/// <summary>How a script reaches a member: as a function, or by reading and writing a variable.</summary>
public enum MemberAccess
{
    Function,
    StaticFunction,
    Variable,
    StaticVariable,
}

/// <summary>One member that scripts can reach, as the reference lists it, with the types of its parameters.</summary>
/// <param name="Class">The class table's full path, such as "VelmorEngine.UI.Button" or "System.Action_bool".</param>
public sealed partial record BoundMember(
    string Class, string Name, MemberAccess Access, bool IsWritable, IReadOnlyList<string> Parameters)
{
    public override string ToString() => Access switch
    {
        MemberAccess.Function => $"{Class}:{Name}({string.Join(", ", Parameters)})",
        MemberAccess.StaticFunction => $"{Class}.{Name}({string.Join(", ", Parameters)})",
        _ => $"{Class}.{Name}",
    };

    /// <summary>Every function, overload, variable, event and callback constructor; constants have no code.</summary>
    public static IEnumerable<BoundMember> All(string reference)
    {
        // Both values carry over from line to line: a member row names no class, so it belongs to
        // the last class heading above it. Lines must end in a bare "\n", as a "\r" would spoil
        // the comparison and the row pattern.
        var inCallbacks = false;
        var owner = "";
        foreach (var line in reference.Split('\n'))
        {
            if (line.StartsWith("## "))
                inCallbacks = line == "## Callback constructors";
            else if (ClassHeading().Match(line) is { Success: true } heading)
                owner = heading.Groups[1].Value;
            else if (inCallbacks && CallbackRow().Match(line) is { Success: true } callback)
                yield return new(callback.Groups[1].Value, "", MemberAccess.StaticFunction, false, ["LuaFunction"]);
            else if (!inCallbacks && MemberRow().Match(line) is { Success: true } row)
            {
                // Read gives null for a constant, which is left out.
                if (Read(owner, row.Groups[1].Value, row.Groups[2].Value) is { } member)
                    yield return member;
            }
        }
    }

    /// <summary>
    /// For example, ":Play(name: string, loop: bool = true)" of kind "function" gives the name
    /// "Play", access Function and the types "string" and "bool".
    /// </summary>
    private static BoundMember? Read(string owner, string signature, string kind)
    {
        var name = NameOf().Match(signature).Value;
        if (kind.Contains("function") || kind == "constructor")
        {
            var access = signature[0] == ':' ? MemberAccess.Function : MemberAccess.StaticFunction;
            var open = signature.IndexOf('(');
            // The list runs from the first opening bracket to the last closing one, so brackets
            // inside a parameter's type stay within it.
            var list = signature[(open + 1)..signature.LastIndexOf(')')];
            return new(owner, name, access, false, [.. SplitParameters(list).Select(TypeOf)]);
        }

        // An event counts as a writable variable. The other kinds are told apart by their words: a
        // leading "static" sets the access, and "read only" anywhere makes the member not
        // writable.
        return kind switch
        {
            "constant" => null,
            "event" => new(owner, name, MemberAccess.Variable, true, [TypeOf(signature)]),
            _ => new(owner, name, kind.StartsWith("static") ? MemberAccess.StaticVariable : MemberAccess.Variable,
                !kind.Contains("read only"), [TypeOf(signature)]),
        };
    }

    // "name: Type = default" gives "Type".
    private static string TypeOf(string parameter)
    {
        // The parameter must contain ": "; the first one ends the name.
        var type = parameter[(parameter.IndexOf(": ", StringComparison.Ordinal) + 2)..];
        var assigned = type.IndexOf(" = ", StringComparison.Ordinal);
        return assigned < 0 ? type : type[..assigned];
    }

    private static IEnumerable<string> SplitParameters(string list)
    {
        var (depth, start) = (0, 0);
        for (var i = 0; i < list.Length; i++)
        {
            // A comma parts parameters only at depth 0. In "map: Dictionary<string, int>, key:
            // string" the first comma is at depth 1 and stays in the type; the second splits the
            // list.
            depth += list[i] switch { '<' or '(' => 1, '>' or ')' => -1, _ => 0 };
            if (depth == 0 && list[i] == ',')
            {
                yield return list[start..i].Trim();
                start = i + 1;
            }
        }
        // The last parameter has no comma after it. The check keeps an empty list from yielding an
        // empty parameter.
        if (list.Trim().Length > 0)
            yield return list[start..].Trim();
    }

    [GeneratedRegex(@"^### `([^`]+)`")]
    private static partial Regex ClassHeading();

    [GeneratedRegex(@"^\| `([^`]+)` \| `\(")]
    private static partial Regex CallbackRow();

    /// <summary>
    /// The signature starts with ":" or ".", which keeps out callback rows, and the kind is made of
    /// lower-case letters, spaces and commas.
    /// </summary>
    [GeneratedRegex(@"^\| `([:.][^`]+)` \| ([a-z ,]+) \|$")]
    private static partial Regex MemberRow();

    [GeneratedRegex(@"(?<=^[:.])\w+")]
    private static partial Regex NameOf();
}
