namespace Velmor.Lua.Generator;

internal enum ParameterRole
{
    Self,
    Required,
    Optional,
    TrailingList,

    /// <summary>Left out by the script, and returned after the result.</summary>
    Out,
}
