namespace VelmorEngine;

/// <summary>The system's safe place for the key that protects the player's credentials.</summary>
public interface IKeyStore
{
    /// <summary>The bytes of a key.</summary>
    const int KeySize = 32;

    /// <summary>The application's key, made on first use. Null if the store is missing, locked or too slow.</summary>
    byte[]? GetKey();
}
