using System.Runtime.InteropServices;

namespace VelmorEngine;

public partial class Transform
{
    private List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    /// <summary>The direct children. Copy it first if the loop may add, remove or reorder any.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children. A value past either end means that end.</summary>
    [Derived]
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Transform GetChild(int index) => (uint)index < children.Count
        ? children[index]
        : throw new ArgumentException($"\"{Name}\" has no child {index}; it has {children.Count}.");

    /// <summary>The descendant at a path of names such as "Mask/List", active or not; or null.</summary>
    public Transform? Find(string path) => path.Length == 0 ? this : Find(path.AsSpan());

    /// <summary>The component at a path that the scene must have. Its absence is an error that names it.</summary>
    public T Require<T>(string path = "")
        where T : class => Find(path)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"\"{$"{Path}/{path}".TrimEnd('/')}\" needs a {typeof(T).Name}.");

    public bool IsWithin(Transform ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Makes the object the last child of <paramref name="parent"/>, or a root if that is null.</summary>
    /// <param name="keepWorldPose">Whether it stays where it is in the world, or keeps its local pose.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        ThrowIfDying();
        parent?.ThrowIfDying();
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"\"{Name}\" cannot become a child of itself or of its own descendant.");
        if (ReferenceEquals(parent, Parent))
            return;

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var formerParent = Parent;
        MoveUnder(parent);
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, parent?.WorldScale ?? Vector3.One));

        SceneObject.RefreshActivity();
        formerParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Takes a destroyed object out of the tree.</summary>
    internal void Detach()
    {
        var formerParent = Parent;
        Unlink();
        formerParent?.NotifyChildrenChanged();
    }

    /// <summary>Steps into the place of the object's former transform.</summary>
    internal void TakeOver(Transform former)
    {
        (children, former.children) = (former.children, []);
        former.Parent?.children[former.SiblingIndex] = this;
        (Parent, former.Parent) = (former.Parent, null);
        foreach (var child in children)
        {
            child.Parent = this;
            child.Invalidate();
        }

        (LocalPosition, LocalRotation, LocalScale) = (former.localPosition, former.localRotation, former.localScale);
    }

    /// <summary>Changes the parent and nothing else: no pose is kept and nobody is told.</summary>
    internal void MoveUnder(Transform? parent)
    {
        var residence = SceneObject.IsTemplate ? Residence.Outside : Residence.Scene;
        Unlink();
        Parent = parent;
        if (parent is null)
            Engine.Current.World.Place(SceneObject, residence);
        else
            parent.children.Add(this);
        Invalidate();
    }

    private void Unlink()
    {
        // From the back, where objects that come and go mostly are.
        Parent?.children.RemoveAt(Parent.children.LastIndexOf(this));
        Parent = null;
        World.Unlist(SceneObject);
    }

    private Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    private void NotifyChildrenChanged()
    {
        for (var index = 0; index < SceneObject.Components.Length; index++)
            (SceneObject.Components[index] as Behaviour)?.NotifyChildrenChanged();
    }
}
