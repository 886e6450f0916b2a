/*
 * Duplicates a scene object tree outside any scene, in passes that share three tables.
 * CopyStructure creates objects and components and records each original's counterpart; Fill then
 * copies members pair by pair and rebinds events last. Members must wait for the whole structure,
 * because a reference can be redirected into the copy only once its target is registered. The
 * tables serve a single copy, so CopyOutside makes a new instance per call.
 */
using System.Collections;
using VelmorEngine.Events;

namespace VelmorEngine;

/// <summary>Copies a tree: first its objects and components, then their saved members, then their bindings.</summary>
internal sealed class TreeCopier
{
    private readonly Dictionary<EngineObject, EngineObject> copies = [];
    private readonly List<(Component Original, Component Copy)> components = [];
    private readonly List<(VelmorEventBase Original, VelmorEventBase Copy)> events = [];

    /// <summary>A copy that is in no scene yet, so that none of its callbacks has run.</summary>
    public static SceneObject CopyOutside(SceneObject original)
    {
        var root = new SceneObject(original.Name, Residence.Outside);
        try
        {
            new TreeCopier().Fill(original, root);
            return root;
        }
        catch
        {
            // The half-built tree is already listed among the world's outside roots, and would
            // stay there if it were not destroyed.
            root.DestroyNow();
            throw;
        }
    }

    private void Fill(SceneObject original, SceneObject root)
    {
        CopyStructure(original, root);
        foreach (var (from, to) in components)
            CopyMembers(from, to);

        // Last, so that a setter which raises its event calls nobody.
        foreach (var (from, to) in events)
            to.Bindings = Array.ConvertAll(from.Bindings, CopyBinding);
    }

    private void CopyStructure(SceneObject original, SceneObject copy)
    {
        copies[original] = copy;
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        // Only the switch is set here: nothing under an outside root counts as active, so no
        // behaviour wakes.
        copy.SetActive(original.IsActive);
        var claimed = 0;
        foreach (var component in original.Components)
        {
            // One component may have brought the next along already.
            var isThere = claimed < copy.Components.Length && copy.Components[claimed].GetType() == component.GetType();
            var counterpart = isThere ? copy.Components[claimed] : copy.AddComponent(component.GetType());
            claimed++;
            copies[component] = counterpart;
            components.Add((component, counterpart));
        }

        foreach (var child in original.Transform.Children)
        {
            var childCopy = new SceneObject(child.Name, Residence.Outside);
            // Unlike SetParent, this notifies no component, and it takes the child off the list of
            // outside roots.
            childCopy.Transform.MoveUnder(copy.Transform);
            CopyStructure(child.SceneObject, childCopy);
        }
    }

    private void CopyMembers(object original, object copy)
    {
        foreach (var member in SavedType.MembersOf(original.GetType()))
        {
            // LocalEulerAngles, for one, follows from LocalRotation, which is copied itself.
            if (member.IsDerived)
                continue;

            var value = member.Get(original);
            if (member.Shape != ValueShape.Event)
                member.Set(copy, CopyValue(value, member.Shape));
            else if (value is VelmorEventBase { Bindings: [_, ..] } from && member.Get(copy) is VelmorEventBase to)
                events.Add((from, to));
        }
    }

    private object? CopyValue(object? value, ValueShape shape) => value is null ? null : shape switch
    {
        ValueShape.Reference => Counterpart((EngineObject)value),
        ValueShape.Sequence => CopySequence((IList)value),
        ValueShape.Record => CopyRecord(value),
        _ => value,
    };

    /// <summary>
    /// A target outside the tree has no entry, so the copy shares it with the original.
    /// </summary>
    private EngineObject Counterpart(EngineObject original) => copies.GetValueOrDefault(original, original);

    private IList CopySequence(IList original)
    {
        var type = original.GetType();
        var copy = (IList)(original is Array array ? array.Clone() : Activator.CreateInstance(type, original)!);
        var shape = SavedType.ShapeOf(SavedType.ItemTypeOf(type)!);
        // The new list still holds the original's items, so each is replaced unless plain: [child,
        // outsider] becomes [child's copy, outsider].
        for (var index = 0; shape != ValueShape.Plain && index < copy.Count; index++)
            copy[index] = CopyValue(copy[index], shape);
        return copy;
    }

    private object CopyRecord(object original)
    {
        // A record that needs arguments keeps them where no member shows them, so it starts as a shallow copy.
        var copy = original.GetType().GetConstructor([])?.Invoke(null) ?? SavedType.ShallowCopy(original);
        CopyMembers(original, copy);
        return copy;
    }

    /// <summary>
    /// Engine objects among the arguments are redirected like the target; null arguments stay null.
    /// </summary>
    private EventBinding CopyBinding(EventBinding original) => new(
        Counterpart(original.Target),
        original.Method,
        original.Arguments?.Select(value => value is EngineObject target ? Counterpart(target) : value).ToArray());
}
