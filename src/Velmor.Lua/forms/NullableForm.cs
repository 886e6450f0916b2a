/*
 * Adds nil to the form of T: absence is tested first, and only a present value reaches T's own
 * form.
 */
namespace Velmor.Lua;

internal sealed class NullableForm<T> : LuaForm<T?>
    where T : struct
{
    public override bool Fits(LuaStack lua, int index) => lua.IsAbsent(index) || lua.Is<T>(index);

    public override T? Read(LuaStack lua, int index) => lua.IsAbsent(index) ? null : lua.To<T>(index);

    public override void Push(LuaStack lua, T? value)
    {
        if (value is { } present)
            lua.Push(present);
        else
            lua.PushNil();
    }
}
