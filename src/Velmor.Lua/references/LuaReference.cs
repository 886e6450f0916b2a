namespace Velmor.Lua;

/// <summary>
/// A counted hold on a Lua value. A value has one reference object while it is held: each time it reaches the host
/// counts one hold, and each <see cref="Dispose"/> gives one back. A reference that the host loses is released too.
/// </summary>
public abstract class LuaReference : IDisposable
{
    private readonly nint address;
    private int holds = 1;

    private protected LuaReference(LuaStack lua, int index)
    {
        State = lua.State;
        address = lua.AddressOf(index);
        lua.PushCopy(index);
        Anchor = lua.Anchor();
    }

    ~LuaReference() => State.References.ReportLost(Anchor, address);

    public LuaState State { get; }

    /// <summary>False once every hold is given back or the state is disposed; it then counts as absent.</summary>
    public bool IsAlive => holds > 0 && !State.IsDisposed;

    internal int Anchor { get; }

    /// <summary>Takes one more hold.</summary>
    public void Retain()
    {
        if (IsAlive)
            holds++;
    }

    public void Dispose()
    {
        if (!IsAlive || --holds > 0)
            return;

        State.References.Release(State.Stack, Anchor, address);
        GC.SuppressFinalize(this);
    }

    /// <summary>Gives one hold back at the state's next <see cref="LuaState.ReleasePending"/>.</summary>
    public void DisposeLater() => State.References.Schedule(this);

    private protected LuaStack LiveStack() =>
        IsAlive ? State.Stack : throw new LuaException($"attempt to use a released {GetType().Name}");
}
