namespace Velmor.Skeletons.Components;

/// <summary>A ".skeleton.json" file gives a <see cref="SkeletonDataAsset"/>.</summary>
public sealed class SkeletonDataAssetKind()
    : AssetKind(typeof(SkeletonDataAsset), SkeletonDataAsset.Read, ".skeleton.json");
