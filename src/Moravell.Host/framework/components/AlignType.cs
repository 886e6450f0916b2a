/// <summary>A setting of <see cref="MainSceneResolution"/>. The scripts give it its meaning.</summary>
public enum AlignType : byte
{
    LEFT,
    RIGHT,
    Middle,
}
