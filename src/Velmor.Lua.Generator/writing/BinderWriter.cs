/*
 * Generates the LuaBinder part that registers bound classes and callbacks with a state.
 * BindDeclared first registers the eager classes and callback constructors, module by module, and
 * then defers the lazy classes, each with a loader function. The constructor and loader functions
 * named there are written after it into the same class, so both places must derive the same names.
 */
namespace Velmor.Lua.Generator;

/// <summary>Writes the declared half of LuaBinder: the registrations, callback constructors and lazy loaders.</summary>
internal static class BinderWriter
{
    public static string Write(BoundClass[] classes, BoundCallback[] callbacks)
    {
        var file = new SourceFile();
        var lazy = classes.Where(bound => bound.IsLazy).ToList();
        file.Block("static partial class LuaBinder", () =>
        {
            file.Block("private static void BindDeclared(LuaState state)", () =>
            {
                // The module list also counts lazy classes; a module that holds nothing else just
                // writes no lines here.
                WriteModule("", [.. classes.Where(bound => !bound.IsLazy)], callbacks, ModulesOf(classes, callbacks));
                foreach (var bound in lazy)
                    file.Line($"state.Classes.Defer({Key(bound)}, {bound.Identifier}Wrap.Register, {Loader(bound)});");
            });

            foreach (var callback in callbacks)
                WriteReturning(callback.Identifier, $"Callbacks.Construct(lua, typeof({callback.Type}))");
            // Uses the same Key and Loader as the Defer line, so that the loader asks for the
            // class under the key it was deferred with.
            foreach (var bound in lazy)
                WriteReturning(Loader(bound), $"lua.State.Classes.Load(lua, {Key(bound)})");
        });
        return file.ToString();

        void WriteReturning(string name, string result) =>
            file.HostFunction(name, () => file.Line($"return {result};"));

        // As the tree nests: a module's classes, then its callback constructors, then the modules inside it.
        void WriteModule(string module, BoundClass[] eager, BoundCallback[] constructors, List<string> modules)
        {
            foreach (var bound in eager.Where(bound => Names.ModuleOf(bound.Path) == module))
                file.Line($"{bound.Identifier}Wrap.Register(state);");
            foreach (var callback in constructors.Where(callback => Names.ModuleOf(callback.Path) == module))
                file.Line($"""state.SetFunction("{callback.Path}", {callback.Identifier});""");
            // The list holds the global module "" as well; the length test keeps it from being
            // taken for its own inner module, which would recurse without end.
            foreach (var inner in modules.Where(inner => inner.Length > 0 && Names.ModuleOf(inner) == module))
                WriteModule(inner, eager, constructors, modules);
        }
    }

    // Every module with the modules around it, each in the order in which the declarations first reach it.
    private static List<string> ModulesOf(BoundClass[] classes, BoundCallback[] callbacks)
    {
        List<string> modules = [""];
        foreach (var path in classes.Select(bound => bound.Path).Concat(callbacks.Select(callback => callback.Path)))
        {
            var module = Names.ModuleOf(path);
            var position = modules.Count;
            // Inserting at one fixed position puts outer modules before inner ones: from [""], the
            // path "A.B.C" adds "A.B" and then "A" in front of it, giving "", "A", "A.B". The loop
            // ends at the first module already listed, at the latest "".
            for (; !modules.Contains(module); module = Names.ModuleOf(module))
                modules.Insert(position, module);
        }

        return modules;
    }

    private static string Key(BoundClass bound) => $"typeof({bound.Type}), \"{bound.Path}\"";

    private static string Loader(BoundClass bound) => $"LuaOpen_{bound.Identifier}";
}
