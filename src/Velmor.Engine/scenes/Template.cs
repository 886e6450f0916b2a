using System.Diagnostics.CodeAnalysis;

namespace VelmorEngine;

/// <summary>Makes copies of templates and of any other scene objects.</summary>
public static class Template
{
    /// <summary>
    /// Copies the object with all below it, under the same name and with the same local pose. References within the
    /// tree point into the copy. If it is active, its behaviours have been created when this returns.
    /// </summary>
    /// <param name="parent">Where the copy goes; by default to the top of the current scene.</param>
    public static SceneObject Copy(SceneObject? original, Transform? parent = null)
    {
        RequireLive(original);
        if (parent is { IsDying: true })
            throw new ArgumentException($"The parent for the copy of \"{original.Name}\" has been destroyed.");

        var copy = TreeCopier.CopyOutside(original);
        if (parent is null)
            Engine.Current.World.Enter(copy);
        else
            copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Copies the component's whole object, and returns the component's counterpart.</summary>
    public static T Copy<T>(T? original, Transform? parent = null)
        where T : Component
    {
        RequireLive(original);
        var place = Array.IndexOf(original.SceneObject.GetComponents<T>(), original);
        return Copy(original.SceneObject, parent).GetComponents<T>()[place];
    }

    private static void RequireLive([NotNull] EngineObject? original)
    {
        if (original == null)
            throw new ArgumentException("There is nothing to copy: the original is missing or has been destroyed.");
    }
}
