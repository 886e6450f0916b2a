namespace Qelt;

/// <summary>Holds the fonts of the damage numbers for the scripts.</summary>
public sealed class DamagePop : GBehaviour
{
    public Font[] tfList { get; set; } = [];
}
