/*
 * Turns a JSON value into a value of one of the types that SavedType counts as plain. Read picks
 * the branch by type, and the types made of several numbers collect them through NumbersIn and
 * then go by how many there are. A value that does not fit throws an error from IsNot that names
 * the expected form. The last branch of Read treats whatever is left as a Padding, so a new plain
 * type needs a branch before it.
 */
using System.Text.Json;

namespace VelmorEngine;

/// <summary>How content spells numbers, texts, enumerations, vectors and colours.</summary>
internal static class PlainValues
{
    /// <param name="current">The value so far. A vector keeps the components that are not given.</param>
    public static object Read(JsonElement json, Type type, object? current) =>
        type == typeof(string) ? json.Text()
        : type == typeof(bool) ? json.Flag()
        : type == typeof(float) ? json.Number()
        : type.IsEnum ? ReadEnum(json, type)
        : type.IsPrimitive ? ReadNumber(json, type)
        : type == typeof(Vector2) ? ReadVector(json, 2, default).AsVector2()
        : type == typeof(Vector3) ? ReadVector(json, 3, new Vector4(current as Vector3? ?? default, 0)).AsVector3()
        : type == typeof(Vector4) ? ReadVector(json, 4, current as Vector4? ?? default)
        : type == typeof(Quaternion) ? ReadRotation(json)
        : type == typeof(Color) ? ReadColor(json)
        : type == typeof(Color32) ? (Color32)ReadColor(json)
        : type == typeof(Rect) ? ReadRect(json)
        : (object)ReadPadding(json);

    private static object ReadNumber(JsonElement json, Type type)
    {
        // A double is read directly, since the path below goes through a long and would refuse
        // fractions.
        if (type == typeof(double))
            return json.ValueKind == JsonValueKind.Number ? json.GetDouble() : throw json.IsNot("a number");
        // 1.5 is refused here. 300 for a byte passes, and then Convert.ChangeType throws an
        // OverflowException.
        return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var whole)
            ? Convert.ChangeType(whole, type)
            : throw json.IsNot("a whole number");
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so a text that begins with a digit or a minus is refused
    /// first. An empty text fails the same pattern. Names must match in case.
    /// </summary>
    private static object ReadEnum(JsonElement json, Type type) =>
        json.ValueKind == JsonValueKind.String && json.Text() is [not (>= '0' and <= '9' or '-'), ..] name
        && Enum.TryParse(type, name, out var value)
            ? value
            : throw json.IsNot($"one of {string.Join(", ", Enum.GetNames(type))}");

    private static Vector4 ReadVector(JsonElement json, int size, Vector4 vector)
    {
        // A lone number fills all components, including those a list would have kept: 2 for a
        // Vector3 gives (2, 2, 2).
        if (json.ValueKind == JsonValueKind.Number)
            return new Vector4(json.Number());

        var numbers = NumbersIn(json);
        if (numbers.Length < 2 || numbers.Length > size)
            throw json.IsNot(size == 2 ? "a list of 2 numbers" : $"a list of 2 to {size} numbers");
        // Only the given places are overwritten: [5, 6] on a current (1, 2, 3) gives (5, 6, 3).
        // The vector is a copy, so the caller's value stays as it was.
        for (var index = 0; index < numbers.Length; index++)
            vector[index] = numbers[index];
        return vector;
    }

    /// <summary>
    /// A lone angle turns about z, and 90 and [90] mean the same because NumbersIn makes a list of
    /// both.
    /// </summary>
    private static Quaternion ReadRotation(JsonElement json) => NumbersIn(json) switch
    {
        [var z] => Rotations.FromEuler(new Vector3(0, 0, z)),
        [var x, var y, var z] => Rotations.FromEuler(new Vector3(x, y, z)),
        _ => throw json.IsNot("an angle, or three, in degrees"),
    };

    /// <summary>
    /// A text that does not parse falls through to NumbersIn, which gives an empty list for it, and
    /// so ends in the error. A list needs all four numbers, alpha included.
    /// </summary>
    private static Color ReadColor(JsonElement json) =>
        json.ValueKind == JsonValueKind.String && Color.TryParse(json.Text(), out var color) ? color
        : NumbersIn(json) is [var r, var g, var b, var a] ? new Color(r, g, b, a)
        : throw json.IsNot("a colour such as \"#RRGGBB\" or \"#RRGGBBAA\"");

    private static Rect ReadRect(JsonElement json) => NumbersIn(json) is [var x, var y, var width, var height]
        ? new Rect(x, y, width, height)
        : throw json.IsNot("[x, y, width, height]");

    /// <summary>
    /// [8, 2] gives 8 on the left and right and 2 at the top and bottom.
    /// </summary>
    private static Padding ReadPadding(JsonElement json) => NumbersIn(json) switch
    {
        [var all] => new Padding(all, all, all, all),
        [var sides, var ends] => new Padding(sides, sides, ends, ends),
        [var left, var right, var top, var bottom] => new Padding(left, right, top, bottom),
        _ => throw json.IsNot("a number, [left and right, top and bottom] or [left, right, top, bottom]"),
    };

    private static float[] NumbersIn(JsonElement json)
    {
        // A value that is neither a list nor a number gives an empty list instead of an error, so
        // that the caller can name the form it expects. A wrong item within a list does throw
        // here, and the message quotes that item.
        if (json.ValueKind != JsonValueKind.Array)
            return json.ValueKind == JsonValueKind.Number ? [json.Number()] : [];

        var numbers = new float[json.GetArrayLength()];
        for (var index = 0; index < numbers.Length; index++)
            numbers[index] = json[index].Number();
        return numbers;
    }
}
