namespace Moravell;

/// <summary>The description of a pool, as content may hold it.</summary>
public class PoolInfo
{
    public string poolName = "";
    public SceneObject? template;
    public int poolSize;
    public bool fixedSize;
}
