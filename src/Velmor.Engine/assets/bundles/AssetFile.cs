using System.Text;
using System.Text.Json;

namespace VelmorEngine;

/// <summary>A file in a bundle, as the reader of its kind sees it.</summary>
public sealed class AssetFile
{
    /// <summary>The file that holds the settings of the others in its folder, by name and for all under "*".</summary>
    internal const string SettingsName = "import.json";

    private readonly string path;

    internal AssetFile(AssetBundle bundle, string path)
    {
        (Bundle, this.path) = (bundle, path);
        (Ending, var kinds) = AssetKinds.Of(path);
        AssetPath = path[..^Ending.Length];
        Name = Path.GetFileName(AssetPath);
        Slots = Array.ConvertAll(kinds, kind => new AssetSlot(this, kind));
    }

    /// <summary>The file's name without its folder and its ending.</summary>
    public string Name { get; }

    public string Ending { get; }

    internal AssetBundle Bundle { get; }

    /// <summary>The path in the bundle, without the ending.</summary>
    internal string AssetPath { get; }

    /// <summary>The folder in the bundle: empty, or ending in "/".</summary>
    internal string Folder => AssetPath[..^Name.Length];

    internal AssetSlot[] Slots { get; }

    public byte[] ReadBytes() => Bundle.Read(path);

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\uFEFF');

    public JsonElement ReadJson() => ContentJson.ParseObject(ReadBytes());

    /// <summary>The whole file as a plain record, spelled as in a scene.</summary>
    public T ReadRecord<T>() => Read<T>(ReadJson());

    /// <summary>Part of the file as a vector, a colour, an asset or whatever else a scene can spell.</summary>
    public T Read<T>(JsonElement json) => (T)new ValueReader(this).Read(json, typeof(T))!;

    /// <summary>What the folder's "import.json" says of this file, as a plain record.</summary>
    public T ReadSettings<T>()
        where T : new()
    {
        object settings = new T();
        if (Bundle.Find(Folder + Path.GetFileNameWithoutExtension(SettingsName), typeof(ImportSettings)) is { } slot)
        {
            foreach (var json in ((ImportSettings)slot.Require()).For(Name))
                settings = new ValueReader(this).Read(json, typeof(T), settings)!;
        }

        return (T)settings;
    }

    /// <summary>The asset that this file refers to: "ui/panel", or "bundle:path" for another bundle.</summary>
    public T Require<T>(string reference)
        where T : EngineObject => (T)Require(reference, typeof(T));

    public override string ToString() => $"{Bundle.Name}/{path}";

    internal EngineObject Require(string reference, Type type) => Bundle.Library.Resolve(Bundle, reference, type);

    /// <summary>Tells of a fault that the rest of the file can do without.</summary>
    internal void Report(string fault) => Bundle.Library.Report($"{this}: {fault}");
}
