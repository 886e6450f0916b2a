using Moravell.Dev;

namespace Moravell.Tests;

/// <summary>Runs the real "pack" into a test's folder, which thereby gets its "package" and an "update" tree.</summary>
internal static class PackedContent
{
    /// <summary>
    /// Packs files by their paths in a content folder, such as "lua/Main.lua" or "bundles/home/Panel.template.json".
    /// They join those of earlier calls. The manifest and an empty start scene are supplied.
    /// </summary>
    public static void Pack(this HeadlessEngine engine, params InlineFile[] files)
    {
        InlineFile[] basics = [("manifest.json", HeadlessEngine.Manifest), ("resources/Start.scene.json", "{}")];
        foreach (var file in basics.Concat(files))
            engine.Folder.Write($"content/{file.Path}", file.Bytes);
        PackFolder(engine, engine.Folder["content"]);
    }

    /// <summary>Packs the sample game. Call it before anything has read the manifest.</summary>
    public static void PackSample(this HeadlessEngine engine) =>
        PackFolder(engine, Path.Combine(Repository.Root, "content"));

    /// <summary>Packs a copy of the sample game, which <paramref name="change"/> alters first.</summary>
    public static void PackSample(this HeadlessEngine engine, Action<string> change)
    {
        var copy = engine.Folder["sample"];
        Directory.CreateDirectory(copy);
        ChildProcess.Run("cp", ["-R", Path.Combine(Repository.Root, "content", "."), copy]);
        change(copy);
        PackFolder(engine, copy);
    }

    private static void PackFolder(HeadlessEngine engine, string content)
    {
        // Marks the fixture's package as one that may be replaced.
        engine.AddResources();
        Packer.Pack(content, engine.Folder.Root);
    }
}
