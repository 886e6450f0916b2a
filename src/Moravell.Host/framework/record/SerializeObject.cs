namespace Qelt;

/// <summary>The base of the records that are stored as JSON.</summary>
public abstract class SerializeObject
{
    public int Id { get; set; }

    public virtual void Convert() { }
}
