using Velmor.Lua;

/// <summary>
/// Turns Lua functions into callbacks of the declared types. The members for each type are generated.
/// </summary>
public sealed partial class DelegateFactory
{
    public static readonly Dictionary<Type, DelegateCreate> dict = [];

    private static readonly DelegateFactory factory = new();

    /// <summary>With <paramref name="flag"/>, the callback passes <paramref name="self"/> first.</summary>
    public delegate Delegate DelegateCreate(LuaFunction? func, LuaTable? self, bool flag);

    public static void Init() => Register();

    public static void Register()
    {
        dict.Clear();
        factory.AddDeclared();
    }

    /// <summary>A callback that calls the function; without a live function, one that does nothing.</summary>
    public static Delegate CreateDelegate(Type t, LuaFunction? func) => Create(t, func, null, passesSelf: false);

    /// <summary>A callback that calls the function with <paramref name="self"/> first, even when that is nil.</summary>
    public static Delegate CreateDelegate(Type t, LuaFunction? func, LuaTable? self) =>
        Create(t, func, self, passesSelf: true);

    /// <inheritdoc cref="Callbacks.Remove(Delegate, LuaFunction)"/>
    public static Delegate? RemoveDelegate(Delegate obj, LuaFunction func) => Callbacks.Remove(obj, func);

    /// <inheritdoc cref="Callbacks.Remove(Delegate, Delegate)"/>
    public static Delegate? RemoveDelegate(Delegate obj, Delegate dg) => Callbacks.Remove(obj, dg);

    private static Delegate Create(Type t, LuaFunction? func, LuaTable? self, bool passesSelf) =>
        dict.TryGetValue(t, out var create)
            ? Callbacks.Create(t, create.Invoke, func, self, passesSelf)
            : throw Callbacks.NotRegistered(t);

    private static void Add<T>(DelegateCreate create, Func<LuaStack, int, bool> check, Action<LuaStack, T?> push)
        where T : Delegate
    {
        dict[typeof(T)] = create;
        Callbacks.Install(create.Invoke, check, push);
    }
}
