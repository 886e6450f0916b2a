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
                foreach (var bound in classes.Where(bound => !bound.IsLazy))
                    file.Line($"{bound.Identifier}Wrap.Register(state);");
                foreach (var callback in callbacks)
                    file.Line($"""state.SetFunction("{callback.Path}", {callback.Identifier});""");
                foreach (var bound in lazy)
                    file.Line($"state.Classes.Defer({Key(bound)}, {bound.Identifier}Wrap.Register, {Loader(bound)});");
            });

            foreach (var callback in callbacks)
                WriteReturning(callback.Identifier, $"Callbacks.Construct(lua, typeof({callback.Type}))");
            foreach (var bound in lazy)
                WriteReturning(Loader(bound), $"lua.State.Classes.Load(lua, {Key(bound)})");
        });
        return file.ToString();

        void WriteReturning(string name, string result) =>
            file.HostFunction(name, () => file.Line($"return {result};"));
    }

    private static string Key(BoundClass bound) => $"typeof({bound.Type}), \"{bound.Path}\"";

    private static string Loader(BoundClass bound) => $"LuaOpen_{bound.Identifier}";
}
