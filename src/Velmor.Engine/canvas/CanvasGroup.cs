namespace VelmorEngine;

/// <summary>Fades or shuts off everything on its object and below it. Groups within groups add up.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Whether the controls respond. Those that do not still keep the pointer from what is behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer meets the graphics, rather than passing through them.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>The object's group, if it has one that is switched on.</summary>
    internal static CanvasGroup? On(Transform node) =>
        node.GetComponent<CanvasGroup>() is { Enabled: true } group ? group : null;

    /// <summary>Whether every group on the object and above it agrees.</summary>
    internal static bool Allows(Transform? node, Predicate<CanvasGroup> agrees) =>
        node is null || ((On(node) is not { } group || agrees(group)) && Allows(node.Parent, agrees));

    internal static float AlphaAt(Transform? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * AlphaAt(node.Parent);
}
