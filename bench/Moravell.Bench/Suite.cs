namespace Moravell.Bench;

/// <summary>The speed targets of one subject. Every class derived from this one is run.</summary>
internal abstract class Suite
{
    public abstract IEnumerable<Figure> Measure();
}
