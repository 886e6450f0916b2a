using System.Text;
using Velmor.Lua;

namespace Moravell;

/// <summary>Text files for the scripts. A name that would leave its folder raises.</summary>
public class FileUtil : ScriptComponent
{
    public static string PathURL => $"jar:file://{Application.PackageFolder}!/assets/";

    public static string FilePathURL => $"{Application.DataFolder}/";

    public static FileUtil? _Instance;

    public static FileUtil Instance => Singleton.Get(ref _Instance);

    /// <summary>Writes the text and a line break into a file of the data folder.</summary>
    public void SaveFile(string? data, string name)
    {
        Log.Info($"{FilePathURL}/{name}");
        AtomicFile.Write(DataFile(name), $"{data}\n");
    }

    /// <summary>Calls the function at once with the file's text, which is empty if there is no such file.</summary>
    public void LoadFile(string name, LuaFunction callback)
    {
        using (callback)
        {
            var path = DataFile(name);
            callback.Call(File.Exists(path) ? File.ReadAllText(path) : "");
        }
    }

    public string LoadFileInPackage(string filename) =>
        ContainedPath.IsSafe(Relative(filename)) && ProviderService.Instance.ReadBytes(filename) is { } bytes
            ? Encoding.UTF8.GetString(bytes)
            : throw new FileNotFoundException($"The package has no file \"{filename}\".");

    private static string DataFile(string name) => ContainedPath.Combine(Application.DataFolder, Relative(name));

    // A name is always taken within its folder, also when it begins with a slash.
    private static string Relative(string name) => name.TrimStart('/');
}
