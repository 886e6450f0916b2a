namespace Velmor.Lua;

internal enum StructItemKind
{
    Padding,
    Signed,
    Unsigned,
    Real,
    Characters,
    ZeroEnded,
}
