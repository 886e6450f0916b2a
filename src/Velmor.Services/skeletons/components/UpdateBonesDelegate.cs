namespace Velmor.Skeletons.Components;

/// <summary>Sees, and may change, an animated skeleton's bones during its update.</summary>
public delegate void UpdateBonesDelegate(SkeletonAnimation animated);
