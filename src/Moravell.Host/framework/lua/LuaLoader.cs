using System.Text;
using Velmor.Lua;

namespace Moravell;

/// <summary>Supplies the scripts, decrypted: an updated copy where there is one, and else the packaged one.</summary>
public class LuaLoader : ScriptLoader
{
    private const string Folder = "lua/";
    private const string Extension = ".lua";

    private readonly Dictionary<string, byte[]> fileCache = [];

    public bool IsBundleMode { get; } = AppConst.LuaBundleMode;

    public override byte[] ReadFile(string fileName)
    {
        if (!fileCache.TryGetValue(fileName, out var source))
            fileCache[fileName] = source = Decrypt(fileName, ReadUpdated(fileName) ?? ReadPackaged(fileName));
        return source;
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
