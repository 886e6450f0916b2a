/*
 * Gives the state a form for each engine value listed here: eight flat records of numbers go
 * through one local helper, while Ray has its own form because its fields are vectors.
 */
using Velmor.Lua;

/// <summary>The engine's values that scripts see as tables. Their functions are in the start-up library.</summary>
internal static class ValueRecords
{
    public static void Register(LuaState state)
    {
        AddPacked<Vector2, float>("X", "Y");
        AddPacked<Vector3, float>("X", "Y", "Z");
        AddPacked<Vector4, float>("X", "Y", "Z", "W");
        AddPacked<Quaternion, float>("X", "Y", "Z", "W");
        AddPacked<Color, float>("R", "G", "B", "A");
        AddPacked<Color32, byte>("R", "G", "B", "A");
        AddPacked<Rect, float>("X", "Y", "Width", "Height");
        AddPacked<Padding, float>("Left", "Right", "Top", "Bottom");
        state.Forms.Add(new RayForm(state));

        void AddPacked<T, TNumber>(params string[] fields)
            where T : unmanaged
            where TNumber : unmanaged =>
            state.Forms.Add(new PackedRecordForm<T, TNumber>(state, PathOf<T>(), fields));
    }

    /// <summary>
    /// For Ray this gives "VelmorEngine.Ray"; the prefix is fixed and does not come from T's own
    /// namespace.
    /// </summary>
    private static string PathOf<T>() => $"{nameof(VelmorEngine)}.{typeof(T).Name}";

    private sealed class RayForm(LuaState state) : RecordForm<Ray>(state, PathOf<Ray>(), ["Origin", "Direction"])
    {
        /// <summary>
        /// Indexes 0 and 1 are positions in the field list passed to the base, Origin then
        /// Direction, and WriteFields has to keep the same order.
        /// </summary>
        protected override Ray ReadFields(LuaStack lua, int table) =>
            new(Get<Vector3>(lua, table, 0), Get<Vector3>(lua, table, 1));

        protected override void WriteFields(LuaStack lua, Ray value)
        {
            Set(lua, 0, value.Origin);
            Set(lua, 1, value.Direction);
        }
    }
}
