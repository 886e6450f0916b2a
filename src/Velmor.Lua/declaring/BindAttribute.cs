namespace Velmor.Lua;

/// <summary>
/// Shows a class, structure or enumeration to the scripts, in the module that mirrors its namespace. By default that
/// is every public member with a Lua form, including those inherited from bases that are not bound themselves.
/// </summary>
/// <remarks>
/// Lists are separated by blanks. An entry is a name, or one overload such as <c>Child(Transform,string)</c>. The
/// constructors are <c>New</c>, an indexer is <c>GetItem</c> and <c>SetItem</c>, an operator is <c>__add</c> and so on.
/// </remarks>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class BindAttribute(Type type) : Attribute
{
    public Type Type => type;

    /// <summary>Exactly these members. Overloads are tried in the order given here, else as declared.</summary>
    public string? Only { get; set; }

    public string? Except { get; set; }

    /// <summary>Constants whose number for scripts is not the host's, as <c>Name=0</c>.</summary>
    public string? Constants { get; set; }

    /// <summary>The dotted path of the class table, where it is not the type's full name.</summary>
    public string? As { get; set; }

    /// <summary>The class table is made when an object first reaches Lua, or a script requires its path.</summary>
    public bool Lazy { get; set; }

    /// <summary>Neither this class nor any derived from it has <c>New</c>.</summary>
    public bool NeverNew { get; set; }
}
