namespace Velmor.Skeletons.Components;

/// <summary>A skeleton file with its atlases, as an asset. It reads the skeleton data once, when first asked.</summary>
public sealed class SkeletonDataAsset : EngineObject
{
    /// <summary>The assets made at run time since the last memory purge, which lets go of their data.</summary>
    internal static List<SkeletonDataAsset> data_list = [];

    private readonly byte[] json;
    private SkeletonData? skeletonData;
    private AnimationStateData? stateData;

    private SkeletonDataAsset(byte[] json, Atlas[] atlases)
    {
        (this.json, Atlases) = (json, atlases);
    }

    public Atlas[] Atlases { get; }

    /// <summary>Makes an asset of a skeleton file whose regions come from one atlas.</summary>
    public static SkeletonDataAsset CreateRuntimeInstance(TextAsset skeletonJson, Atlas atlas) =>
        CreateRuntimeInstance(skeletonJson, [atlas]);

    /// <summary>
    /// Makes an asset of a skeleton file whose regions come from the first of the atlases that has them.
    /// </summary>
    public static SkeletonDataAsset CreateRuntimeInstance(TextAsset skeletonJson, Atlas[] atlases)
    {
        var asset = new SkeletonDataAsset(skeletonJson.Bytes, atlases) { Name = skeletonJson.Name };
        data_list.Add(asset);
        return asset;
    }

    /// <summary>Lets go of the data of every asset made at run time, so that the memory purge can free it.</summary>
    public static void CleanSkeleData()
    {
        foreach (var asset in data_list)
            (asset.skeletonData, asset.stateData) = (null, null);
        data_list = [];
    }

    /// <summary>The skeleton data, read again if the memory purge has emptied it since.</summary>
    /// <exception cref="ContentException">The file is not a skeleton that its atlases can show.</exception>
    public SkeletonData GetSkeletonData()
    {
        if (skeletonData is { Animations: not null })
            return skeletonData;

        var root = ContentJson.ParseObject(json);
        skeletonData = SkeletonJson.ReadSkeletonData(root, Atlases);
        skeletonData.Name = Name;
        stateData = new AnimationStateData(skeletonData);
        SkeletonJson.ReadMixes(root, stateData);
        return skeletonData;
    }

    /// <summary>A new skeleton of the data, in the skin; none or "default" leaves the default skin alone.</summary>
    /// <exception cref="ContentException">The file is not a skeleton that its atlases can show.</exception>
    public Skeleton NewSkeleton(string? skinName)
    {
        var skeleton = new Skeleton(GetSkeletonData());
        if (!string.IsNullOrEmpty(skinName) && skinName != SkeletonJson.DefaultSkinName)
            skeleton.SetSkin(skinName);
        return skeleton;
    }

    /// <summary>The mix durations of the file's animations, which a new animation state starts with.</summary>
    public AnimationStateData GetAnimationStateData()
    {
        GetSkeletonData();
        return stateData!;
    }

    /// <summary>Takes data that has been read already in place of the file's.</summary>
    public void InitializeWithData(SkeletonData data)
    {
        (skeletonData, stateData) = (data, new AnimationStateData(data));
        data_list.Add(this);
    }

    /// <summary>Reads a skeleton file of a bundle, whose "Atlas" names the atlases of its regions.</summary>
    internal static SkeletonDataAsset Read(AssetFile file)
    {
        var bytes = file.ReadBytes();
        var atlases = SkeletonJson.AtlasNames(ContentJson.ParseObject(bytes)).Select(file.Require<Atlas>).ToArray();
        var asset = new SkeletonDataAsset(bytes, atlases) { Name = file.Name };

        // Read at once, so that a fault shows when the file is loaded, or packed, rather than when it is first shown.
        asset.GetSkeletonData();
        return asset;
    }
}
