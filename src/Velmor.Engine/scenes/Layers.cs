namespace VelmorEngine;

/// <summary>The layers that a scene object can be on. A mask has one bit for each.</summary>
public static class Layers
{
    private static readonly string[] Names = ["Default", "UI", "Effects"];

    /// <summary>The number of the layer with that name.</summary>
    public static int Named(string name) => Array.IndexOf(Names, name) is >= 0 and var layer
        ? layer
        : throw new ArgumentException($"There is no layer \"{name}\"; there are {string.Join(", ", Names)}.");

    internal static int Check(int layer) =>
        layer is >= 0 and < 32 ? layer : throw new ArgumentException($"A layer is from 0 to 31, not {layer}.");
}
