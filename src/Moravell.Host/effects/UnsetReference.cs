/// <summary>Says once per component that a scene left something unset, rather than in every frame.</summary>
internal struct UnsetReference
{
    private bool isReported;

    /// <summary>True when the value is set; otherwise logs, the first time only, what the object lacks.</summary>
    public bool Check(object? value, Component owner, string what)
    {
        if (value is not null && !(value is EngineObject engineObject && engineObject == null))
            return true;
        Report(owner, $"has no {what}");
        return false;
    }

    /// <summary>Logs, the first time only, what is wrong with the component's settings.</summary>
    public void Report(Component owner, string problem)
    {
        if (isReported)
            return;
        isReported = true;
        Log.Error($"{owner.Transform.Path}: {owner.GetType().Name} {problem}.");
    }
}
