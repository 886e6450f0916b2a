namespace VelmorEngine;

/// <summary>
/// Says which files give assets of a type, and how. The engine's own kinds are listed in <see cref="AssetKinds"/>;
/// a project above the engine adds one by deriving a class from this, which is found as its components are.
/// </summary>
public class AssetKind(Type type, Func<AssetFile, EngineObject> read, params string[] endings)
{
    internal Type Type => type;

    internal string[] Endings => endings;

    internal EngineObject Read(AssetFile file) => read(file);
}
