namespace Velmor.Lua;

/// <summary>How the values of one host type cross to Lua and back.</summary>
public abstract class LuaForm
{
    private protected LuaForm()
    {
    }

    /// <summary>
    /// Whether the value is of this form's Lua kind. Reading may accept more, such as "5" for a number.
    /// </summary>
    public abstract bool Fits(LuaStack lua, int index);

    internal abstract object? ReadBoxed(LuaStack lua, int index);

    internal abstract void PushBoxed(LuaStack lua, object value);
}

/// <inheritdoc/>
public abstract class LuaForm<T> : LuaForm
{
    public abstract T Read(LuaStack lua, int index);

    public abstract void Push(LuaStack lua, T value);

    internal sealed override object? ReadBoxed(LuaStack lua, int index) => Read(lua, index);

    internal sealed override void PushBoxed(LuaStack lua, object value) => Push(lua, (T)value);
}
