/*
 * Looks up three Lua beat tables once at start, then calls each table's Fire function from the
 * matching engine callback. State must be set before OnStart runs, because a null state fails the
 * lookup just as a missing table does.
 */
using Velmor.Lua;

/// <summary>Fires the scripts' three beats: every frame, after all frame callbacks, and on every fixed step.</summary>
public sealed class LuaLooper : ScriptComponent
{
    private Beat? update;
    private Beat? lateUpdate;
    private Beat? fixedUpdate;

    [NotSaved]
    public LuaState? State { get; set; }

    protected override void OnStart()
    {
        // The fields are assigned together after all three lookups, so one missing table leaves
        // them all null and nothing fires.
        try
        {
            (update, lateUpdate, fixedUpdate) = (Find("UpdateBeat"), Find("LateUpdateBeat"), Find("FixedUpdateBeat"));
        }
        catch (LuaException)
        {
            Destroy();
            throw;
        }
    }

    protected override void OnUpdate()
    {
        try
        {
            update?.Fire(Time.Delta, Time.UnscaledDelta);
        }
        finally
        {
            // Runs even when the beat throws, but not once the state is null or disposed.
            if (State is { IsDisposed: false })
                State.ReleasePending();
        }
    }

    protected override void OnLateUpdate() => lateUpdate?.Fire();

    protected override void OnFixedUpdate() => fixedUpdate?.Fire(Time.FixedDelta);

    private Beat Find(string name) =>
        State?.GetTable(name) is { } table && table.Get<LuaFunction?>("Fire") is { } fire
            ? new Beat(table, fire)
            : throw new LuaException($"Lua table {name} not exists");

    private sealed class Beat(LuaTable table, LuaFunction fire)
    {
        public void Fire(params ReadOnlySpan<float> steps)
        {
            if (!fire.IsAlive)
                return;

            // The table goes first as self, so the update beat receives table, delta, unscaled
            // delta.
            using var call = fire.Begin();
            call.Push(table);
            foreach (var step in steps)
                call.Push(step);
            call.Run();
        }
    }
}
