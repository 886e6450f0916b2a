/// <summary>Why a connection ended.</summary>
public enum DisType
{
    Exception,
    Disconnect,
}
