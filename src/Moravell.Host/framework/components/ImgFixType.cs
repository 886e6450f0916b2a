/// <summary>A setting of <see cref="MainSceneResolution"/>. The scripts give it its meaning.</summary>
public enum ImgFixType : byte
{
    NONE,
    WIDTH,
    HEIGHT,
    WIDTHONNY,
    HEIGHTONNY,
    WIDTHPLUS,
    HEIGHTPLUS,
}
