using System.Text;
using Velmor.Lua;

namespace Moravell;

/// <summary>Supplies the scripts, decrypted: an updated copy where there is one, and else the packaged one.</summary>
public class LuaLoader : ScriptLoader
{
    private const string Folder = "lua/";
    private const string Extension = ".lua";

    private readonly Dictionary<string, byte[]> fileCache = [];
    private readonly List<AssetBundle> bundles = [];
    private ResourceManager? m_resMgr;

    public bool IsBundleMode { get; } = AppConst.LuaBundleMode;

    /// <summary>The resource manager, or null while there is none.</summary>
    public ResourceManager? resMgr => m_resMgr != null
        ? m_resMgr
        : m_resMgr = AppFacade.Instance.GetManager<ResourceManager>(ManagerName.Resource);

    public override byte[] ReadFile(string fileName)
    {
        if (!fileCache.TryGetValue(fileName, out var source))
        {
            fileCache[fileName] = source = IsBundleMode
                ? ReadZipFile(fileName)
                : Decrypt(fileName, ReadUpdated(fileName) ?? ReadPackaged(fileName));
        }

        return source;
    }

    /// <summary>Opens a bundle of scripts in the data folder, for bundle mode. A missing one is logged.</summary>
    public void AddBundle(string bundleName)
    {
        if (AssetBundle.LoadFromFile(Util.DataPath + bundleName) is { } bundle)
            bundles.Add(bundle);
    }

    /// <summary>
    /// The script of that path in the first bundle that has it, decrypted. Only when no bundle has one does a script
    /// of that path in another case, or of that bare name in another folder, stand in.
    /// </summary>
    public byte[] ReadZipFile(string fileName)
    {
        var assetName = fileName.EndsWith(Extension) ? fileName[..^Extension.Length] : fileName;
        var script = FirstFound(bundle => bundle.LoadExactly<TextAsset>(assetName))
            ?? FirstFound(bundle => bundle.LoadAsset<TextAsset>(assetName))
            ?? throw new LuaException($"cannot find the script {fileName} in a bundle");
        return Decrypt(fileName, script.Bytes);

        TextAsset? FirstFound(Func<AssetBundle, TextAsset?> find) =>
            bundles.Select(find).FirstOrDefault(found => found is not null);
    }

    public override void Dispose()
    {
        foreach (var bundle in bundles)
            bundle.Unload();
        bundles.Clear();
        base.Dispose();
    }

    private static byte[] ReadPackaged(string fileName)
    {
        var hasExtension = fileName.EndsWith(Extension) || fileName.EndsWith(".json");
        return ProviderService.Instance.ReadBytes(hasExtension ? Folder + fileName : Folder + fileName + Extension)
            ?? throw new LuaException($"cannot find the script {fileName}");
    }

    private static byte[] Decrypt(string fileName, byte[] stored)
    {
        var cipherText = Encoding.UTF8.GetString(stored).TrimStart('\uFEFF');
        return CryptClass.TryDecrypt(cipherText, CryptClass.EncryptKey, CryptClass.Keys, out var source)
            ? source
            : throw new LuaException($"the script {fileName} is damaged, or was not encrypted with this game's key");
    }

    private byte[]? ReadUpdated(string fileName)
    {
        if (FindFile(fileName) is not { } path || !File.Exists(path))
            return null;

        var preloadName = Folder + fileName + Extension;
        return ProviderService.IsCacheFileExit(preloadName)
            ? ProviderService.GetCacheFile(preloadName)
            : File.ReadAllBytes(path);
    }
}
