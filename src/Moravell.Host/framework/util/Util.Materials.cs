namespace Moravell;

public partial class Util
{
    /// <summary>Gives the materials of a tree's active renderers the built-in shaders of the same names.</summary>
    public static void FixABSkeletonShaderBug(SceneObject obj)
    {
        var builtIn = Resources.LoadAll<Shader>("");
        foreach (var renderer in obj.GetComponentsInTree<Renderer>())
        {
            var material = renderer.SceneObject.IsActiveInHierarchy ? renderer.SharedMaterial : null;
            if (material != null && Array.Find(builtIn, shader => shader.Name == material.Shader.Name) is { } match)
                material.Shader = match;
        }
    }
}
