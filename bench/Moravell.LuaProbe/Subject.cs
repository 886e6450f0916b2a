namespace Moravell.LuaProbe;

/// <summary>
/// What every contender shows to Lua. Its members cost next to nothing, so only the crossing is timed.
/// </summary>
public sealed class Subject
{
    public int Value { get; set; }

    public Vector3 Position { get; set; }

    public static int Sum(int first, int second) => first + second;

    public int Plus(int amount) => Value + amount;
}
