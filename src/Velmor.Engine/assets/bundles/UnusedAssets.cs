using System.Runtime;
using System.Runtime.CompilerServices;

namespace VelmorEngine;

/// <summary>
/// Finds the assets that nothing but their bundle refers to. Only the garbage collector knows every reference,
/// those in private fields and in scripts too, so the bundles let go of their assets for the length of one collection.
/// </summary>
internal static class UnusedAssets
{
    public static void Unload(AssetLibrary library)
    {
        var trials = LetGo(library);
        // Pictures and sounds come and go in arrays of many sizes, which leave gaps in the large-object heap that its
        // collections do not close. A purge is a moment when moving what remains costs no one.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        foreach (var trial in trials)
            trial.Conclude();
    }

    // Not inlined, so that no reference to an asset lingers in the caller's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<Trial> LetGo(AssetLibrary library) =>
    [
        .. library.Bundles.SelectMany(bundle => bundle.Files).SelectMany(file => file.Slots)
            .Where(slot => slot.Asset != null)
            .Select(slot => new Trial(slot)),
    ];

    private sealed class Trial
    {
        private readonly AssetSlot slot;
        private readonly WeakReference<EngineObject> watched;

        public Trial(AssetSlot slot)
        {
            var asset = slot.Asset!;
            (this.slot, watched, slot.Asset) = (slot, new(asset), null);
            if (asset is SceneObject template)
                World.Unlist(template);
            _ = new Rescuer(this, asset);
        }

        public EngineObject? Rescued { get; set; }

        public void Conclude()
        {
            if (watched.TryGetTarget(out var asset))
                slot.Asset = asset;
            else
                Rescued?.DestroyNow();

            if (asset is SceneObject { Transform.Parent: null } template)
                Engine.Current.World.Place(template, template.Residence);
        }
    }

    /// <summary>Brings an asset back after the collection, since even an unused one has a texture to give up.</summary>
    private sealed class Rescuer(Trial trial, EngineObject asset)
    {
        ~Rescuer() => trial.Rescued = asset;
    }
}
