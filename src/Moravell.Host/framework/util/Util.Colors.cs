namespace Moravell;

public partial class Util
{
    public static Color RedColor() => new(1, 0, 0);

    public static Color WhiteColor() => Color.White;

    public static Color BlackColor() => Color.Black;

    public static Color BlueColor() => new(0, 0, 1);

    public static Color YellowColor() => new Color32(255, 235, 4);

    /// <summary>Pure green, despite its name. Screens were made with it so.</summary>
    public static Color LightBlueColor() => new(0, 1, 0);

    /// <summary>The colour of the low eight bits of each number.</summary>
    public static Color32 GetColor32(int r, int g, int b, int a) => new((byte)r, (byte)g, (byte)b, (byte)a);
}
