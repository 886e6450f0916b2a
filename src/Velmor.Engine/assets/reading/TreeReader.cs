/*
 * Reads a JSON tree in two passes, with one reader for each read. In the first, Create makes an
 * object and Describe goes through its entries, coming back by way of CreateChild and Override for
 * the objects below, while AddComponent queues components with their JSON. In the second, Read
 * takes the queue in order and Fill sets the values. Faults met inside Attempt are reported and
 * reading goes on; any other exception ends the read, and Read destroys what was made.
 */
using System.Text.Json;

namespace VelmorEngine;

/// <summary>
/// Builds the objects of a scene or a template, outside every scene. All objects and components are made before any
/// field is set, so that references can point anywhere. A bad component or field is reported and left out.
/// </summary>
internal sealed class TreeReader(AssetFile file)
{
    private const string TemplateKey = "Template";

    private readonly List<(Component Component, JsonElement Fields)> unfilled = [];
    /// <summary>
    /// Set as soon as the first object exists, so that a failed read can destroy a half-built tree.
    /// </summary>
    private SceneObject? top;

    public static SceneObject ReadTemplate(AssetFile file) =>
        new TreeReader(file).Read(reader => reader.Create(file.Name, file.ReadJson(), parent: null));

    public static SceneObject[] ReadScene(AssetFile file)
    {
        // The roots share a nameless parent while they are read, which lets paths lead from one to another.
        var holder = new TreeReader(file).Read(reader => reader.CreateHolder(file.ReadJson()));
        // Copied to an array because the loop below takes the children away from the holder.
        var roots = holder.Transform.Children.ToArray();
        foreach (var root in roots)
            root.MoveUnder(null);
        // The roots must have left the holder by now, or they would be destroyed while still under
        // it.
        holder.DestroyNow();
        return Array.ConvertAll(roots, root => root.SceneObject);
    }

    private SceneObject Read(Action<TreeReader> createObjects)
    {
        try
        {
            createObjects(this);
            foreach (var (component, fields) in unfilled)
                Fill(component, fields);
            return top!;
        }
        catch
        {
            // Still null if the very first object could not be made.
            top?.DestroyNow();
            throw;
        }
    }

    private void CreateHolder(JsonElement scene)
    {
        top = new SceneObject("", Residence.Outside);
        foreach (var entry in scene.Entries())
        {
            // The slash is cut off: "/Camera" makes an object named "Camera". A key without it
            // ends the whole read.
            if (entry.Name is not ['/', .. var name])
                throw new ContentException($"a scene holds only objects, written \"/{entry.Name}\"");
            Create(name, entry.Value, top.Transform);
        }
    }

    private void Create(string name, JsonElement node, Transform? parent)
    {
        var target = Instantiate(name, node, parent);
        // A copied template brings its own name, which the name given here replaces.
        target.Name = name;
        // Only the root of a template has no parent; the roots of a scene come with the holder's
        // transform.
        if (parent is null)
            top = target;
        else
            target.Transform.MoveUnder(parent);
        // Comes after naming and placing, because reports use the object's path.
        Describe(target, node);
    }

    private SceneObject Instantiate(string name, JsonElement node, Transform? parent)
    {
        try
        {
            if (node.ValueKind != JsonValueKind.Object)
                throw node.IsNot("an object");
            // The template is a shared asset, so the entries of this node are applied to a copy of
            // it.
            return node.TryGetProperty(TemplateKey, out var template)
                ? TreeCopier.CopyOutside(file.Require<SceneObject>(template.Text()))
                : new SceneObject(name, Residence.Outside);
        }
        catch (ContentException error)
        {
            // The object does not exist yet, so its path is put together from the parent's: "Gun"
            // under "Hero" gives "Hero/Gun: ...".
            throw new ContentException($"{$"{parent?.Path}/{name}".TrimStart('/')}: {error.Message}");
        }
    }

    private void Describe(SceneObject target, JsonElement node)
    {
        // The components this node has named so far, by which AddComponent tells a second naming
        // of a class from the first.
        List<Component> described = [];
        foreach (var entry in node.Entries())
        {
            // Children are created outside Attempt, so one that is not a JSON object ends the
            // read. Below "Overrides" the same error is caught, since Apply runs inside Attempt.
            if (entry.Name is ['/', .. var name])
                CreateChild(target, name, entry.Value, isInstance: node.TryGetProperty(TemplateKey, out _));
            else
                Attempt(target, () => Apply(target, entry.Name, entry.Value, described));
        }
    }

    private void CreateChild(SceneObject parent, string name, JsonElement node, bool isInstance)
    {
        // A slash separates the names in a path, so it cannot be part of one. A refused child is
        // skipped with all that is below it.
        if (name.Length == 0 || name.Contains('/'))
            Report(parent, $"\"{name}\" cannot be the name of an object");
        else if (isInstance && parent.Transform.Find(name) is not null)
            Report(parent, $"the template has a child \"{name}\" already; change it under \"Overrides\"");
        else
            Create(name, node, parent.Transform);
    }

    private void Apply(SceneObject target, string key, JsonElement value, List<Component> described)
    {
        switch (key)
        {
            // Instantiate has used this key already; without the case it would be looked up as a
            // component.
            case TemplateKey: break;
            case "Active": target.SetActive(value.Flag()); break;
            case "Tag": target.Tag = value.Text(); break;
            case "Layer": target.Layer = Layers.Named(value.Text()); break;
            case "Overrides": Override(target, value); break;
            // Any other key must name a component class, and the error for an unknown one is
            // reported by Attempt.
            default: AddComponent(target, ContentClasses.Component(key), value, described); break;
        }
    }

    private void Override(SceneObject target, JsonElement overrides)
    {
        foreach (var entry in overrides.Entries())
        {
            // Entries are applied in file order, so a child that this node adds after its
            // "Overrides" is not found here yet.
            if (target.Transform.Find(entry.Name) is not { } descendant)
                Report(target, $"there is no \"{entry.Name}\" to override");
            else if (entry.Value.Entries().Any(change => change.Name == TemplateKey))
                Report(descendant.SceneObject, "an override cannot change the template");
            else
                Describe(descendant.SceneObject, entry.Value);
        }
    }

    /// <summary>A component that came with the template is taken as it is; naming a class twice gives two.</summary>
    private void AddComponent(SceneObject target, Type type, JsonElement fields, List<Component> described)
    {
        // The class must match exactly; a derived one does not count. If the template brought one
        // component of a class, the first naming takes it, and the second finds it in the
        // described list and adds another.
        var present = Array.Find(target.GetComponents<Component>(), c => c.GetType() == type && !described.Contains(c));
        var component = present ?? target.AddComponent(type);
        described.Add(component);
        unfilled.Add((component, fields));
    }

    private void Fill(Component component, JsonElement fields)
    {
        // A later component may have put a special kind of transform in the place of the plain one.
        var target = component.SceneObject;
        var owner = component is Transform ? target.Transform : component;
        var values = new ValueReader(file, target.Transform);
        // Faults that the value reader hands over are reported one by one, and Attempt catches
        // whatever it throws.
        Attempt(target, () => values.Fill(owner, fields, fault => Report(target, fault)));
    }

    private void Attempt(SceneObject target, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            // Exceptions of all types end here, not only those for bad content. What the step
            // changed before it failed stays changed.
            Report(target, error.Message);
        }
    }

    private void Report(SceneObject target, string fault) =>
        file.Report($"{target.Transform.Path.TrimStart('/')}: {fault}");
}
