namespace Velmor.Skeletons.Components;

/// <summary>Sees, and may change, a skeleton's vertices before they are drawn.</summary>
public delegate void MeshGeneratorDelegate(MeshGeneratorBuffers buffers);
