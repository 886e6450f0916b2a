namespace Moravell.Tests;

/// <summary>Puts scripts where the client reads them, encrypted as the client expects.</summary>
internal static class ScriptPackage
{
    public const string Packaged = "package/assets/lua";
    public const string Updated = "data/moravell/lua";

    /// <param name="name">With its extension, such as "Logic/Game.lua".</param>
    public static void WriteScript(this HeadlessEngine engine, string name, string source, string folder = Packaged) =>
        engine.Folder.Write($"{folder}/{name}", CryptClass.EncryptDES(source, CryptClass.EncryptKey));

    /// <summary>Writes the least that a Lua state starts with: the bridge's library and an empty "Main".</summary>
    public static void WriteStartUpScripts(this HeadlessEngine engine)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Root, "content/lua/Bridge")))
            engine.WriteScript($"Bridge/{Path.GetFileName(file)}", File.ReadAllText(file));
        engine.WriteScript("Main.lua", "function Main() end");
    }
}
