/*
 * Creates and fills the Lua tables through which scripts see one host type. The constructor runs
 * the class script's New with the parent's record, if there is one, and anchors the parts of the
 * result. Function, Constant and Variable write to those anchored tables, so a class can be filled
 * after it was published. Publish and AnchorInstanceMetatable pass the record back to the script's
 * other functions.
 */
namespace Velmor.Lua;

/// <summary>
/// The Lua side of one host type. A name that it lacks is searched in its bases, whenever those are filled.
/// </summary>
public sealed class ClassTable
{
    private readonly LuaState state;
    private readonly int record;
    private readonly int members;
    private readonly int getters;
    private readonly int setters;

    internal ClassTable(LuaState state, ClassTable? parent)
    {
        this.state = state;
        using var call = new LuaCall(state.Stack, state.Classes.Script.New);
        if (parent is not null)
            call.Stack.PushAnchored(parent.record);
        call.Run(1);
        // The names must match the fields of the record that the Lua script returns, so renaming
        // one of these C# fields changes the lookup. Anchor takes the record off the stack and
        // therefore comes last.
        members = call.Stack.AnchorField(nameof(members));
        getters = call.Stack.AnchorField(nameof(getters));
        setters = call.Stack.AnchorField(nameof(setters));
        record = call.Stack.Anchor();
    }

    public void Function(string name, HostFunction function) => Set(members, name, function);

    /// <summary>The setter finds the object at position 1 and the new value at position 2.</summary>
    public void Variable(string name, HostFunction? get, HostFunction? set = null)
    {
        if (get is not null)
            Set(getters, name, get);

        // A missing setter is stored as false, not left out, so a declared name without a setter
        // differs from a name that was never declared.
        if (set is null)
            state.Stack.PushBoolean(false);
        else
            state.Stack.PushFunction(set);
        PopInto(setters, name);
    }

    public void Constant(string name, double value)
    {
        state.Stack.PushNumber(value);
        PopInto(members, name);
    }

    /// <summary>Adds <c>__eq</c>, for a class that defines equality.</summary>
    public void Equality() => Function("__eq", SharedMembers.AreEqual);

    /// <summary>Adds <c>__tostring</c>.</summary>
    public void TextForm() => Function("__tostring", SharedMembers.ToText);

    internal void Push(LuaStack lua) => lua.PushAnchored(members);

    /// <summary>Puts the table at a dotted path of globals.</summary>
    internal void Publish(string path)
    {
        var dot = path.LastIndexOf('.');
        using var call = Begin(state.Classes.Script.Publish);
        // "A.B.C" gives the module "A.B" and the name "C". Without a dot, LastIndexOf gives -1:
        // Max turns it into an empty module path, and the name is the whole path.
        call.Stack.PushModule(path[..Math.Max(dot, 0)]);
        call.Push(path[(dot + 1)..]);
        call.Run();
    }

    internal int AnchorInstanceMetatable((HostFunction Get, HostFunction Set)? indexer)
    {
        using var call = Begin(state.Classes.Script.NewInstanceMetatable);
        // The pattern matches only when the indexer has a value; otherwise the script receives the
        // record alone.
        if (indexer is var (get, set))
        {
            call.Stack.PushFunction(get);
            call.Stack.PushFunction(set);
        }

        call.Run(1);
        return call.Stack.Anchor();
    }

    /// <summary>
    /// The record is the first argument, so callers push theirs afterwards. They also own the call
    /// and must dispose it.
    /// </summary>
    private LuaCall Begin(int function)
    {
        var call = new LuaCall(state.Stack, function);
        call.Stack.PushAnchored(record);
        return call;
    }

    private void Set(int table, string name, HostFunction function)
    {
        state.Stack.PushFunction(function);
        PopInto(table, name);
    }

    /// <summary>
    /// Expects the value on top of the stack. SetField consumes the copy, then Pop(2) drops the
    /// table and the value itself, which leaves the stack one shorter than on entry.
    /// </summary>
    private void PopInto(int table, string name)
    {
        var lua = state.Stack;
        lua.PushAnchored(table);
        lua.PushCopy(-2);
        lua.SetField(-2, name);
        lua.Pop(2);
    }
}
