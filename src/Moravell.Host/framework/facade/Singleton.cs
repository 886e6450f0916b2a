namespace Moravell;

/// <summary>Makes the services that live, from their first use on, on a scene object of their own.</summary>
public static class Singleton
{
    /// <summary>The component in the field. A missing one is made on a new object that outlives scenes.</summary>
    public static T Get<T>(ref T? instance, string objectName = "")
        where T : Component, new()
    {
        if (instance != null)
            return instance;

        var carrier = new SceneObject(objectName);
        carrier.KeepAcrossScenes();
        return instance = carrier.AddComponent<T>();
    }
}
