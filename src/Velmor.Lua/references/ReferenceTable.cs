using System.Collections.Concurrent;
using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>The references of one state, by the address of their Lua value.</summary>
internal sealed class ReferenceTable
{
    private readonly Dictionary<nint, (int Anchor, WeakReference<LuaReference> Reference)> held = [];
    private readonly Queue<LuaReference> scheduled = [];

    // Filled by the finalizer thread, which must not touch Lua.
    private readonly ConcurrentQueue<(int Anchor, nint Address)> lost = [];

    public LuaReference Hold(LuaStack lua, int index)
    {
        var address = lua.AddressOf(index);
        if (held.TryGetValue(address, out var entry) && entry.Reference.TryGetTarget(out var reference))
        {
            reference.Retain();
            return reference;
        }

        reference = lua.KindOf(index) == LuaKind.Table ? new LuaTable(lua, index) : new LuaFunction(lua, index);
        held[address] = (reference.Anchor, new WeakReference<LuaReference>(reference));
        return reference;
    }

    public void Schedule(LuaReference reference) => scheduled.Enqueue(reference);

    public void ReportLost(int anchor, nint address) => lost.Enqueue((anchor, address));

    public void ReleasePending(LuaStack lua)
    {
        while (scheduled.TryDequeue(out var reference))
            reference.Dispose();
        while (lost.TryDequeue(out var entry))
            Release(lua, entry.Anchor, entry.Address);
    }

    public void Release(LuaStack lua, int anchor, nint address)
    {
        // The value of a lost reference may have reached the host again meanwhile.
        if (held.TryGetValue(address, out var entry) && entry.Anchor == anchor)
            held.Remove(address);
        luaL_unref(lua.L, Registry, anchor);
    }
}
