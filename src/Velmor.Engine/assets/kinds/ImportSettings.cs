using System.Text.Json;

namespace VelmorEngine;

/// <summary>A folder's "import.json": what its files cannot say themselves, such as the borders of sprites.</summary>
internal sealed class ImportSettings(AssetFile file) : EngineObject
{
    private const string EveryFile = "*";

    private readonly JsonElement root = file.ReadJson();

    public IEnumerable<string> Names => root.Entries().Select(entry => entry.Name).Where(name => name != EveryFile);

    /// <summary>The settings for every file, then those for the named one.</summary>
    public IEnumerable<JsonElement> For(string name)
    {
        if (root.TryGetProperty(EveryFile, out var shared))
            yield return shared;
        if (root.TryGetProperty(name, out var own))
            yield return own;
    }
}
