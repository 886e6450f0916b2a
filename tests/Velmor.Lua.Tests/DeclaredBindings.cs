using Velmor.Lua;

// The least that a program must add to the generated halves of these two classes.
internal static partial class LuaBinder
{
    public static void Bind(LuaState state)
    {
        BindDeclared(state);
        new DelegateFactory().Install();
    }
}

internal sealed partial class DelegateFactory
{
    public void Install() => AddDeclared();

    private static void Add<T>(CallbackMaker create, Func<LuaStack, int, bool> check, Action<LuaStack, T?> push)
        where T : Delegate => Callbacks.Install(create, check, push);
}
