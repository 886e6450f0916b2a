using System.Text.Json;

namespace Velmor.Skeletons;

/// <summary>
/// One texture that holds many pictures, each a named region. A skeleton's attachments come from atlases.
/// </summary>
public sealed class Atlas : EngineObject
{
    private readonly Dictionary<string, AtlasRegion> regions = [];

    public Atlas(Texture texture, IEnumerable<AtlasRegion> regions)
    {
        Texture = texture;
        foreach (var region in regions)
            this.regions[region.Name] = region;
    }

    public Texture Texture { get; }

    public IReadOnlyCollection<AtlasRegion> Regions => regions.Values;

    public AtlasRegion? FindRegion(string name) => regions.GetValueOrDefault(name);

    /// <summary>Reads an atlas file: its "Texture", and its "Regions" as [x, y, width, height] each.</summary>
    internal static Atlas Read(AssetFile file)
    {
        var root = file.ReadJson();
        var texture = file.Require<Texture2D>(root.GetProperty("Texture").Text());
        var regions = root.TryGetProperty("Regions", out var list) ? list.Entries() : default;
        return new Atlas(texture, regions.Select(entry => new AtlasRegion(entry.Name, texture, Place(entry.Value))));
    }

    private static Rect Place(JsonElement json)
    {
        var numbers = json.Items().Select(item => item.Number()).ToArray();
        return numbers is [var x, var y, var width, var height] && width > 0 && height > 0
            ? new Rect(x, y, width, height)
            : throw json.IsNot("[x, y, width, height] with a width and a height");
    }
}
