namespace Moravell;

/// <summary>The message ids under which the scripts hear of the connection itself. They are never sent.</summary>
public static class Protocal
{
    public const int Connect = 101;
    public const int Exception = 102;
    public const int Disconnect = 103;
}
