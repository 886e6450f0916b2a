using Velmor.Lua;
using Velmor.Skeletons;
using Velmor.Skeletons.Components;

[assembly: Bind(typeof(SkeletonData))]
[assembly: Bind(typeof(Animation))]
[assembly: Bind(typeof(AnimationState))]
[assembly: Bind(typeof(AnimationStateData))]
[assembly: Bind(typeof(Skeleton))]
[assembly: Bind(typeof(TrackEntry))]
[assembly: Bind(typeof(SkeletonAnimation))]
[assembly: Bind(typeof(SkeletonRenderer))]
[assembly: Bind(typeof(SkeletonGraphic))]

[assembly: BindCallback(typeof(UpdateBonesDelegate), typeof(MeshGeneratorDelegate))]
[assembly: BindCallback(
    typeof(SkeletonRenderer.SkeletonRendererDelegate), typeof(SkeletonRenderer.InstructionDelegate))]
[assembly: BindCallback(typeof(AnimationState.TrackEntryDelegate), typeof(AnimationState.TrackEntryEventDelegate))]
