/*
 * Supplies the keys that StartUpCommand registers managers under and Base looks them up by. Values
 * must differ, because AddManager casts whatever a key already holds.
 */
namespace Moravell;

/// <summary>The keys under which the facade holds the managers.</summary>
public static class ManagerName
{
    public const string Lua = "LuaManager";
    public const string Game = "GameManager";
    public const string Timer = "TimeManager";
    public const string Sound = "SoundManager";
    public const string Panel = "PanelManager";
    public const string Network = "NetworkManager";
    public const string Resource = "ResourceManager";
    public const string Thread = "ThreadManager";
    public const string ObjectPool = "ObjectPoolManager";
}
