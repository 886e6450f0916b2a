namespace Velmor.Testing;

/// <summary>An activity that notes its calls. It has meta-data and a permission; a test offers whatever else.</summary>
public sealed class HeadlessActivity : MethodTable
{
    public HeadlessActivity()
    {
        Offer("readMeta", (string name) => Meta.GetValueOrDefault(name) ?? MetaInManifest(name));
        Offer("checkStoragePermission", () => HasStoragePermission ? 1 : 0);
        Offer("requestStoragePermission", () => { });
    }

    /// <summary>Meta-data that holds over the manifest's.</summary>
    public Dictionary<string, string> Meta { get; } = [];

    public bool HasStoragePermission { get; set; } = true;

    /// <summary>Every call so far, as "method(first, second)".</summary>
    public List<string> Calls { get; } = [];

    public override object? Call(string method, params object?[] arguments)
    {
        Calls.Add($"{method}({string.Join(", ", arguments)})");
        return base.Call(method, arguments);
    }

    private static string? MetaInManifest(string name) => Application.Manifest.Meta.GetValueOrDefault(name);
}
