/*
 * Generates a LuaBinder property whose value is a Markdown reference of the bound classes and
 * callbacks. Write wraps the text in a raw string literal, and Markdown builds it: an
 * introduction, the classes grouped by module, then the callback constructors with their notes.
 * WriteClass adds one table per class, using Call and KindOf for the wording of its rows. All
 * parts append to one StringBuilder in reading order, so the order of calls is the order of the
 * document.
 */
using System.Text;

namespace Velmor.Lua.Generator;

/// <summary>
/// Writes the reference of what scripts can call, as Markdown, into <c>LuaBinder.Reference</c>: it comes from the
/// same reading of the declarations as the bindings, so it cannot say what they do not do.
/// </summary>
internal static class ReferenceWriter
{
    /// <summary>
    /// Five quotes delimit the raw string, so the text may itself contain runs of up to four.
    /// </summary>
    private const string Quotes = "\"\"\"\"\"";

    public static string Write(BoundClass[] classes, BoundCallback[] callbacks)
    {
        var file = new SourceFile();
        file.Block("static partial class LuaBinder", () =>
        {
            file.Line("/// <summary>What scripts can call through these bindings, in Markdown.</summary>");
            file.Line($"public static string Reference => {Quotes}");
            file.Raw(Markdown(classes, callbacks));
            // The closing quotes of a multi-line raw string must stand on their own line, which
            // holds because the Markdown ends with a newline.
            file.Raw(Quotes + ";\n");
        });
        return file.ToString();
    }

    private static string Markdown(BoundClass[] classes, BoundCallback[] callbacks)
    {
        var text = new StringBuilder();
        // Ordinal order does not depend on the culture of the machine that generates, and it puts
        // the empty key, the global module, first.
        var modules = classes.GroupBy(bound => Names.ModuleOf(bound.Path))
            .OrderBy(module => module.Key, StringComparer.Ordinal);
        text.Append("# Script reference\n\n")
            .Append($"{classes.Length} classes, by the module that holds them, and {callbacks.Length} callback ")
            .Append("constructors. A class marked *on first use* is made when one of its objects first reaches a ")
            .Append("script, or when a script requires it by its full name. `:F()` is called on an object, as ")
            .Append("`obj:F()`, and `.F()` on the class, as `Class.F()`; a variable `.x` is read as `obj.x`, or as ")
            .Append("`Class.x` if it is static.\n");

        foreach (var module in modules)
        {
            text.Append($"\n## {(module.Key.Length == 0 ? "The global module" : $"`{module.Key}`")}\n");
            foreach (var bound in module.OrderBy(bound => bound.Path, StringComparer.Ordinal))
                WriteClass(text, bound);
        }

        // Without callbacks the whole section is left out, heading included.
        if (callbacks.Length > 0)
        {
            text.Append("\n## Callback constructors\n\n")
                .Append("Each makes a callback of a function, as `System.Action(f)` does; `(f, self)` passes `self` ")
                .Append("first.\n\n| Constructor | The function is called as |\n|---|---|\n");
            foreach (var callback in callbacks.OrderBy(callback => callback.Path, StringComparer.Ordinal))
                text.Append($"| `{callback.Path}` | `{Cell(callback.Shown)}` |\n");
            WriteNotes(text, callbacks);
        }

        return text.ToString();
    }

    // One line for each note, with the constructors that it is about.
    private static void WriteNotes(StringBuilder text, BoundCallback[] callbacks)
    {
        // Sorting before grouping orders the paths within a note and also the notes themselves, as
        // groups appear in the order of their first path.
        var notes = callbacks.Where(callback => callback.Note is not null)
            .OrderBy(callback => callback.Path, StringComparer.Ordinal)
            .GroupBy(callback => callback.Note!, callback => $"`{callback.Path}`").ToList();
        // The blank line ends the table above; without it the list would follow straight on the
        // last row.
        if (notes.Count > 0)
            text.Append('\n');
        foreach (var note in notes)
            text.Append($"- {string.Join(", ", note)}: {note.Key}\n");
    }

    private static void WriteClass(StringBuilder text, BoundClass bound)
    {
        text.Append($"\n### `{bound.Path}`\n\n");
        var notes = new List<string>();
        if (bound.IsLibrary)
            notes.Add("static");
        if (bound.IsLazy)
            notes.Add("*on first use*");
        if (bound.HasEquality)
            notes.Add("compares with `==`");
        // Only the first note is capitalised: "static" and "compares with `==`" become "Static,
        // compares with `==`." A leading "*on first use*" stays as it is, since upper-casing an
        // asterisk changes nothing.
        if (notes.Count > 0)
            text.Append(char.ToUpperInvariant(notes[0][0])).Append(notes[0], 1, notes[0].Length - 1)
                .Append(notes.Count > 1 ? ", " + string.Join(", ", notes.Skip(1)) : "").Append(".\n\n");

        // Returns before the table header, which would otherwise stand without rows.
        if (bound.Functions.Count + bound.Variables.Count + bound.Constants.Count == 0)
        {
            text.Append("No members of its own.\n");
            return;
        }

        text.Append("| Member | Is |\n|---|---|\n");
        // Overloads get a row each, so a function with three of them appears three times.
        foreach (var function in bound.Functions)
            foreach (var overload in function.Overloads)
                text.Append($"| `{Call(function, overload)}` | {KindOf(function, overload)} |\n");
        foreach (var variable in bound.Variables)
            text.Append($"| `.{variable.Name}: {Cell(variable.ShownType)}` | {KindOf(variable)} |\n");
        foreach (var (name, _) in bound.Constants)
            text.Append($"| `.{name}` | constant |\n");
    }

    private static string Call(BoundFunction function, Overload overload)
    {
        // Functions taking Self first are shown as ":F", others as ".F"; an overload without
        // parameters has no first one and so counts as static.
        var isInstance = overload.Parameters.FirstOrDefault()?.Role == ParameterRole.Self;
        return (isInstance ? ":" : ".") + function.Name + Cell(overload.Shown);
    }

    /// <summary>
    /// Constructors are tested first, because by their parameters alone they would be listed as
    /// functions.
    /// </summary>
    private static string KindOf(BoundFunction function, Overload overload) =>
        function.Name == BoundFunction.Constructor ? "constructor"
        : overload.Parameters.FirstOrDefault()?.Role == ParameterRole.Self ? "function" : "static function";

    /// <summary>
    /// Yields, for example, "static variable, read only" when CanWrite is false. Events get no such
    /// suffix, whatever their flags.
    /// </summary>
    private static string KindOf(BoundVariable variable) =>
        (variable.IsStatic ? "static " : "") + (variable.IsEvent ? "event" : "variable")
        + (variable.IsEvent ? "" : variable is { CanRead: true, CanWrite: false } ? ", read only"
            : variable is { CanRead: false } ? ", write only" : "");

    /// <summary>
    /// A bare pipe would end the table cell even inside a code span, so "a|b" is written as "a\|b".
    /// </summary>
    private static string Cell(string code) => code.Replace("|", "\\|");
}
