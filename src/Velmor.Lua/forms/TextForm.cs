/*
 * Fits takes strings and nil only, while Read leaves every other kind to ToText.
 */
namespace Velmor.Lua;

internal sealed class TextForm : LuaForm<string?>
{
    public override bool Fits(LuaStack lua, int index) => lua.KindOf(index) is LuaKind.String or LuaKind.Nil;

    public override string? Read(LuaStack lua, int index) => lua.ToText(index);

    public override void Push(LuaStack lua, string? value) => lua.PushText(value);
}
