namespace VelmorEngine;

/// <summary>A named node of the scene, which does what its components do.</summary>
public sealed partial class SceneObject : EngineObject
{
    /// <summary>Makes an active object at the top of the current scene.</summary>
    public SceneObject(string name = "")
        : this(name, Residence.Scene)
    {
    }

    internal SceneObject(string name, Residence residence)
    {
        Name = name;
        Transform = new Transform { SceneObject = this };
        components.Add(Transform);
        Engine.Current.World.Place(this, residence);
        IsActiveInHierarchy = residence != Residence.Outside;
    }

    public Transform Transform { get; private set; }

    public string Tag { get; set; } = "";

    /// <summary>The number of one of the <see cref="Layers"/>, by which cameras and rays pick objects.</summary>
    public int Layer
    {
        get;
        set => field = Layers.Check(value);
    }

    /// <summary>The object's own switch. It runs only if the switches of all its ancestors are on too.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>True for a tree that is in no scene: it never runs, and serves to be copied.</summary>
    public bool IsTemplate => Transform.Root.SceneObject.Residence == Residence.Outside;

    /// <summary>Where the object lives while it has no parent.</summary>
    internal Residence Residence { get; set; }

    internal LinkedListNode<SceneObject>? RootEntry { get; set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        RefreshActivity();
    }

    /// <summary>Lets the object outlive scene loads, along with the whole tree that it is in.</summary>
    public void KeepAcrossScenes()
    {
        ThrowIfDying();
        if (Transform.Root.SceneObject is { Residence: Residence.Scene } root)
            Engine.Current.World.Place(root, Residence.Kept);
    }

    /// <summary>Brings the tree's behaviours into line after a switch, a parent or the residence changed.</summary>
    internal void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;

        // Every flag is settled before the first callback, which may look at any part of the tree.
        using var behaviours = ScratchList<Behaviour>.Borrow();
        SettleActivity(behaviours.Items);
        foreach (var behaviour in behaviours.Items)
            behaviour.Refresh();
    }

    protected override void Release()
    {
        RefreshActivity();

        // All the callbacks come first, so that each still finds the other components of the tree.
        List<Component> doomed = [];
        MarkDying(doomed);
        foreach (var component in doomed)
            (component as Behaviour)?.NotifyDestroy();

        Transform.Detach();
        foreach (var component in doomed)
            component.IsDestroyed = component.SceneObject.IsDestroyed = true;
    }

    private bool ShouldBeActive() =>
        IsActive && !IsDying && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? Residence != Residence.Outside);

    internal void SettleActivity(List<Behaviour> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive())
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        CollectComponents(affected);
        foreach (var child in Transform.Children)
            child.SceneObject.SettleActivity(affected);
    }

    private void MarkDying(List<Component> doomed)
    {
        IsDying = true;
        foreach (var component in components)
        {
            component.IsDying = true;
            doomed.Add(component);
        }

        foreach (var child in Transform.Children)
            child.SceneObject.MarkDying(doomed);
    }
}
