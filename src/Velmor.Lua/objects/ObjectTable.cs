using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>
/// The host objects that Lua holds. A script's value is a handle of slot and generation, so once an object is removed
/// its handles are stale for good and never reach the slot's next owner.
/// </summary>
public sealed unsafe class ObjectTable
{
    private const int Magic = 0x564C4D52;

    private readonly Dictionary<object, int> slotsByObject = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> freeSlots = [];

    // A weak Lua table from slot to handle: an object is the same Lua value for as long as a script holds it.
    private readonly int handles;
    private Slot[] slots = new Slot[256];
    private int slotsUsed;

    internal ObjectTable(LuaStack lua)
    {
        lua.PushNewTable();
        lua.PushNewTable();
        lua.PushText("v");
        lua.SetField(-2, "__mode");
        lua_setmetatable(lua.L, -2);
        handles = lua.Anchor();
    }

    public int Count => slotsByObject.Count;

    public bool Contains(object value) => slotsByObject.ContainsKey(value);

    /// <summary>A copy to walk while entries come and go.</summary>
    public object[] ToArray() => [.. slotsByObject.Keys];

    /// <summary>Lets go of an object; a script that still holds it gets an error when it uses it.</summary>
    public bool Remove(object value)
    {
        if (!slotsByObject.Remove(value, out var slot))
            return false;

        slots[slot] = new Slot { Generation = slots[slot].Generation + 1 };
        freeSlots.Push(slot);
        return true;
    }

    internal static bool IsHandle(LuaStack lua, int index) => HandleAt(lua, index) != null;

    /// <summary>The object behind a Lua value; null for a stale handle and for any other value.</summary>
    internal object? Find(LuaStack lua, int index)
    {
        var handle = HandleAt(lua, index);
        if (handle == null)
            return null;

        ref var slot = ref slots[handle->Slot];
        return slot.Generation == handle->Generation ? slot.Value : null;
    }

    internal void Push(LuaStack lua, object? value)
    {
        if (value is null)
            lua.PushNil();
        else if (!TryPushHandle(lua, value))
            PushNewHandle(lua, value);
    }

    /// <summary>The finalizer of every handle.</summary>
    internal int Collect(LuaStack lua)
    {
        if (Find(lua, 1) is not { } value)
            return 0;

        var handle = HandleAt(lua, 1);
        handle->Generation = -1;
        if (--slots[handle->Slot].Handles == 0)
            Remove(value);
        return 0;
    }

    private static Handle* HandleAt(LuaStack lua, int index)
    {
        var handle = (Handle*)lua_touserdata(lua.L, index);
        return handle != null && lua_objlen(lua.L, index) == (nuint)sizeof(Handle) && handle->Mark == Magic
            ? handle
            : null;
    }

    private bool TryPushHandle(LuaStack lua, object value)
    {
        if (!slotsByObject.TryGetValue(value, out var slot))
            return false;

        lua.PushAnchored(handles);
        lua_rawgeti(lua.L, -1, slot);
        lua_remove(lua.L, -2);
        if (lua_touserdata(lua.L, -1) != null)
            return true;

        lua.Pop();
        return false;
    }

    private void PushNewHandle(LuaStack lua, object value)
    {
        // Allocating runs finalizers, which free slots: the slot is chosen only afterwards.
        var metatable = lua.State.Classes.MetatableOf(value.GetType());
        var handle = (Handle*)lua_newuserdata(lua.L, (nuint)sizeof(Handle));
        var slot = SlotFor(value);
        slots[slot].Handles++;
        *handle = new Handle { Slot = slot, Generation = slots[slot].Generation, Mark = Magic };

        lua.PushAnchored(metatable);
        lua_setmetatable(lua.L, -2);
        lua.PushAnchored(handles);
        lua.PushCopy(-2);
        lua_rawseti(lua.L, -2, slot);
        lua.Pop();
    }

    private int SlotFor(object value)
    {
        if (slotsByObject.TryGetValue(value, out var slot))
            return slot;

        if (!freeSlots.TryPop(out slot) && (slot = ++slotsUsed) == slots.Length)
            Array.Resize(ref slots, slot * 2);
        slots[slot].Value = value;
        return slotsByObject[value] = slot;
    }

    private struct Handle
    {
        public int Slot;
        public int Generation;
        public int Mark;
    }

    private struct Slot
    {
        public object? Value;
        public int Generation;

        // More than one while a handle that Lua has given up still waits for its finalizer.
        public int Handles;
    }
}
