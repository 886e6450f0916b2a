using System.Runtime.InteropServices;

namespace Velmor.Skeletons.Components;

/// <summary>Shows a skeleton in the scene, one unit of the object's space to one unit of the skeleton's.</summary>
public class SkeletonRenderer : Renderer
{
    /// <summary>
    /// Every renderer that has woken since the last memory purge, which destroys them with their objects.
    /// </summary>
    internal static List<SkeletonRenderer> list_ranimations = [];

    private readonly MeshGeneratorBuffers buffers = new();
    private readonly SkeletonRendererInstruction instruction = new();

    public delegate void SkeletonRendererDelegate(SkeletonRenderer renderer);

    public delegate void InstructionDelegate(SkeletonRendererInstruction instruction);

    /// <summary>After the skeleton has been made afresh from its data.</summary>
    public event SkeletonRendererDelegate? Initialized;

    /// <summary>
    /// After the pieces of this frame's picture have been worked out, before their vertices can change.
    /// </summary>
    public event InstructionDelegate? InstructionBuilt;

    /// <summary>After this frame's vertices have been made, before they are drawn.</summary>
    public event MeshGeneratorDelegate? VerticesBuilt;

    public SkeletonDataAsset? SkeletonDataAsset { get; set; }

    /// <summary>The skin that the skeleton starts in; none or "default" leaves the default skin alone.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>Null until the renderer has data to make it of.</summary>
    [NotSaved]
    public Skeleton? Skeleton { get; private set; }

    [NotSaved]
    public bool IsValid => Skeleton != null;

    /// <summary>
    /// Lets go of every renderer that has woken since the last purge, destroying it and its object at once.
    /// </summary>
    public static void CleanRState()
    {
        Log.Info("SkeletonRenderer CleanState");
        foreach (var renderer in list_ranimations)
            Forget(() => DestroyWithObject(renderer));
        list_ranimations = [];
    }

    /// <summary>Makes the skeleton from the data, unless it has been made already and may stay.</summary>
    /// <exception cref="ContentException">The data asset's file is not a skeleton that its atlases can
    /// show.</exception>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite)
            return;

        Skeleton = null;
        if (SkeletonDataAsset == null)
            return;

        Skeleton = SkeletonDataAsset.NewSkeleton(InitialSkinName);
        OnInitialized();
        Initialized?.Invoke(this);
    }

    /// <summary>Destroys a component and then its object at once.</summary>
    internal static void DestroyWithObject(Component component)
    {
        var holder = component.SceneObject;
        component.DestroyNow();
        holder.DestroyNow();
    }

    /// <summary>Runs a step of the memory purge, which goes on past one object that cannot be let go of.</summary>
    internal static void Forget(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }

    protected virtual void OnInitialized()
    {
    }

    protected override void OnCreate()
    {
        list_ranimations.Add(this);
        Initialize(false);
    }

    protected override void OnLateUpdate()
    {
        if (Skeleton is not { } skeleton)
            return;

        SkeletonMesh.Build(skeleton, buffers, instruction);
        InstructionBuilt?.Invoke(instruction);
        VerticesBuilt?.Invoke(buffers);
    }

    protected override void Draw(Batcher batcher, Camera camera)
    {
        var vertices = CollectionsMarshal.AsSpan(buffers.Vertices);
        var indices = CollectionsMarshal.AsSpan(buffers.Indices);
        foreach (var piece in instruction.Submeshes)
        {
            var triangles = indices.Slice(piece.FirstIndex, piece.IndexCount);
            batcher.DrawTriangles(vertices, triangles, Transform.LocalToWorld, piece.Texture, SharedMaterial);
        }
    }
}
