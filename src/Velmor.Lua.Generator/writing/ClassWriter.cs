/*
 * Generates the static Wrap class that exposes one type or library to Lua. Its Register method
 * defines the class table and fills it with functions, operators, variables and constants,
 * referring by name to host functions written after it. FunctionWriter supplies the bodies of
 * functions, while the getters and setters are written here. The conditions for naming an accessor
 * in the registration must match those for writing it.
 */
namespace Velmor.Lua.Generator;

/// <summary>Writes the binding class of one type.</summary>
internal sealed class ClassWriter(BoundClass bound, SourceFile file)
{
    public static string Write(BoundClass bound)
    {
        var file = new SourceFile();
        file.Block($"internal static class {bound.Identifier}Wrap", new ClassWriter(bound, file).WriteMembers);
        return file.ToString();
    }

    private void WriteMembers()
    {
        file.Block("public static void Register(LuaState state)", WriteRegistration);
        foreach (var function in bound.Functions)
            file.HostFunction(function.Name, new FunctionWriter(bound.Path, function, file).WriteBody);
        foreach (var variable in bound.Variables)
            WriteAccessors(variable);
    }

    private void WriteRegistration()
    {
        file.Line(bound.IsLibrary
            ? $"""var table = state.Classes.DefineLibrary("{bound.Path}");"""
            : $"""var table = state.Classes.Define(typeof({bound.Type}), "{bound.Path}");""");

        foreach (var function in bound.Functions)
        {
            // An extension function is registered on its own class's table and again on the table
            // of each type it extends, with the same host function behind all of them. The @ lets
            // a name that is a C# keyword serve as an identifier.
            var extended = function.Extends.Select(type => $"state.Classes.TableOf(typeof({type}))");
            foreach (var table in extended.Prepend("table"))
                file.Line($"""{table}.Function("{function.Name}", @{function.Name});""");
        }

        if (bound.HasEquality)
            file.Line("table.Equality();");
        if (!bound.IsLibrary)
            file.Line("table.TextForm();");

        foreach (var (name, _, _, _, canRead, canWrite, isEvent) in bound.Variables)
        {
            // Events share HostEvent.Assign, because the + or - in x.Changed = x.Changed + f has
            // already subscribed; WriteAccessors therefore writes no setter for them.
            var setter = isEvent ? "HostEvent.Assign" : canWrite ? $"set_{name}" : "null";
            file.Line($"""table.Variable("{name}", {(canRead ? $"get_{name}" : "null")}, {setter});""");
        }

        foreach (var (name, value) in bound.Constants)
            file.Line($"""table.Constant("{name}", {value});""");
    }

    private void WriteAccessors(BoundVariable variable)
    {
        var (name, type) = (variable.Name, variable.Type);
        var member = $"{(variable.IsStatic ? bound.Type : "owner")}.@{name}";
        var staticName = variable.IsStatic ? $", \"{bound.Path}.{name}\"" : "";
        // C# lets outside code only add to or remove from an event, so its getter pushes a
        // HostEvent with two lambdas that do so. A static event also passes its full name, under
        // which the state tracks listeners to take off when it closes.
        var value = variable.IsEvent
            ? $"new HostEvent(typeof({type}), added => {member} += ({type})added, gone => {member} -= ({type})gone"
                + $"{staticName})"
            : member;

        if (variable.CanRead)
            WriteAccessor($"get_{name}", $"lua.Push({value});", 1);
        // The new value is read from position 2, for static variables as well.
        if (variable.CanWrite && !variable.IsEvent)
            WriteAccessor($"set_{name}", $"{member} = lua.To<{type}>(2);", 0);

        void WriteAccessor(string accessor, string statement, int results) => file.HostFunction(accessor, () =>
        {
            // For an instance variable the statement refers to owner, so this local has to be
            // written before it.
            if (!variable.IsStatic)
                file.Line($"""var owner = lua.Owner<{bound.Type}>("{name}");""");
            file.Line(statement);
            file.Line($"return {results};");
        });
    }
}
