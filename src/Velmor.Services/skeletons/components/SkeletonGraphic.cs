using System.Runtime.InteropServices;
using VelmorEngine.UI;

namespace Velmor.Skeletons.Components;

/// <summary>
/// Shows a skeleton on a canvas and plays its animations, one canvas unit to one unit of the skeleton, with the
/// skeleton's root on the rectangle's pivot.
/// </summary>
public sealed class SkeletonGraphic : MaskableGraphic
{
    /// <summary>
    /// Every graphic that has made its animation state since the last memory purge, which clears them.
    /// </summary>
    internal static List<SkeletonGraphic> list_animations = [];

    private readonly MeshGeneratorBuffers buffers = new();
    private readonly SkeletonRendererInstruction instruction = new();

    public SkeletonDataAsset? SkeletonDataAsset { get; set; }

    /// <summary>The skin that the skeleton starts in; none or "default" leaves the default skin alone.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>The animation that track 0 starts with, if any.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Whether the animations stand still.</summary>
    public bool Freeze { get; set; }

    [NotSaved]
    public Skeleton? Skeleton { get; private set; }

    /// <summary>Null until the skeleton has been made, and after the memory purge.</summary>
    [NotSaved]
    public AnimationState? AnimationState { get; private set; }

    [NotSaved]
    public bool IsValid => Skeleton != null;

    /// <summary>Lets go of the animation state of every graphic that made one since the last purge.</summary>
    public static void CleanState()
    {
        Log.Info("SkeletonGraphic CleanState");
        foreach (var graphic in list_animations)
            graphic.AnimationState = null;
        list_animations = [];
    }

    /// <summary>
    /// Makes the skeleton and its animation state from the data, unless they have been made and may stay.
    /// </summary>
    /// <exception cref="ContentException">The data asset's file is not a skeleton that its atlases can
    /// show.</exception>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite)
            return;

        (Skeleton, AnimationState) = (null, null);
        Invalidate();
        if (SkeletonDataAsset == null)
            return;

        Skeleton = SkeletonDataAsset.NewSkeleton(InitialSkinName);
        AnimationState = new AnimationState(SkeletonDataAsset.GetAnimationStateData());
        list_animations.Add(this);
        if (!string.IsNullOrEmpty(StartingAnimation))
            AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
        Update(0);
    }

    /// <summary>
    /// Moves the animations on by that many seconds, times <see cref="TimeScale"/>, and poses the skeleton.
    /// </summary>
    public void Update(float delta)
    {
        if (Skeleton is not { } skeleton)
            return;

        if (AnimationState is { } state)
        {
            state.Update(delta * TimeScale);
            skeleton.SetBonesToSetupPose();
            state.Apply(skeleton);
        }

        skeleton.UpdateWorldTransform();
        Invalidate();
    }

    protected override void OnCreate() => Initialize(false);

    protected override void OnUpdate()
    {
        if (!Freeze)
            Update(Time.Delta);
    }

    protected override void Build(Geometry geometry)
    {
        if (Skeleton is not { } skeleton)
            return;

        SkeletonMesh.Build(skeleton, buffers, instruction);
        var vertices = CollectionsMarshal.AsSpan(buffers.Vertices);
        foreach (var piece in instruction.Submeshes)
        {
            // Every slot shows a quad, four vertices and six indices, in the order of the pieces.
            var end = (piece.FirstIndex + piece.IndexCount) / 6 * 4;
            for (var first = piece.FirstIndex / 6 * 4; first < end; first += 4)
                geometry.AddQuad(vertices.Slice(first, 4), piece.Texture);
        }
    }
}
