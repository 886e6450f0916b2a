namespace Velmor.Skeletons;

/// <summary>A bone as the skeleton is set up: where it sits on its parent, which comes before it in the list.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index => index;

    public string Name => name;

    public BoneData? Parent => parent;

    /// <summary>The length, which only tools show; nothing is drawn by it.</summary>
    public float Length { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    public override string ToString() => Name;
}
