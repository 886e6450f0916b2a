namespace Velmor.Skeletons;

/// <summary>An ".atlas.json" file gives an <see cref="Atlas"/>.</summary>
public sealed class AtlasKind() : AssetKind(typeof(Atlas), Atlas.Read, ".atlas.json");
