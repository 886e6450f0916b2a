namespace VelmorEngine.Tests;

/// <summary>Writes its callbacks to the log as "name.Callback", and lets a test act within them.</summary>
internal sealed class Probe : ScriptComponent
{
    public Action<string>? React { get; set; }

    /// <summary>Makes an inactive object with a probe, so that a test can prepare it before it wakes.</summary>
    public static Probe Asleep(string name, Probe? parent = null)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetActive(parent is not null);
        sceneObject.Transform.SetParent(parent?.Transform);
        return sceneObject.AddComponent<Probe>();
    }

    protected override void OnCreate() => Report("Create");

    protected override void OnEnable() => Report("Enable");

    protected override void OnStart() => Report("Start");

    protected override void OnFixedUpdate() => Report("Fixed");

    protected override void OnUpdate() => Report("Update");

    protected override void OnLateUpdate() => Report("Late");

    protected override void OnApplicationPause() => Report("Pause");

    protected override void OnApplicationResume() => Report("Resume");

    protected override void OnApplicationQuit() => Report("Quit");

    protected override void OnDisable() => Report("Disable");

    protected override void OnDestroy() => Report("Destroy");

    private void Report(string callback)
    {
        Log.Info($"{Name}.{callback}");
        React?.Invoke(callback);
    }
}
