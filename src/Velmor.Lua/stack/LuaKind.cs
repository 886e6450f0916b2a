namespace Velmor.Lua;

/// <summary>Lua's types, with the numbers that LuaJIT gives them.</summary>
public enum LuaKind
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,

    /// <summary>A value of the foreign-function library, such as a 64-bit integer.</summary>
    Cdata = 10,
}
