namespace Velmor.Lua;

/// <summary>Supplies every script by name. The loader made last serves the states that are made after it.</summary>
public class ScriptLoader : IDisposable
{
    private const string Extension = ".lua";

    // Paths in which "?" stands for the script's name, in the order they are tried.
    private readonly List<string> patterns = [];

    public ScriptLoader() => Current = this;

    public static ScriptLoader? Current { get; private set; }

    public void AddSearchFolder(string folder)
    {
        if (!Path.IsPathRooted(folder))
            throw new LuaException($"{folder} is not a full path");

        var pattern = $"{folder.Replace('\\', '/').TrimEnd('/')}/?{Extension}";
        if (!patterns.Contains(pattern))
            patterns.Add(pattern);
    }

    /// <summary>The source of a file that is run by name, or of a module with its dots turned into slashes.</summary>
    public virtual byte[] ReadFile(string fileName) =>
        FindFile(fileName) is { } path && File.Exists(path)
            ? File.ReadAllBytes(path)
            : throw new LuaException($"cannot find the script {fileName}");

    public virtual void Dispose()
    {
        if (Current == this)
            Current = null;
    }

    internal static string WithoutExtension(string fileName) =>
        fileName.EndsWith(Extension, StringComparison.Ordinal) ? fileName[..^Extension.Length] : fileName;

    /// <summary>
    /// The first search path that exists, or null. An absolute name is its own path, existing or not.
    /// </summary>
    protected string? FindFile(string fileName)
    {
        if (fileName.Length == 0)
            return null;

        var name = WithoutExtension(fileName);
        return Path.IsPathRooted(name)
            ? name + Extension
            : patterns.Select(pattern => pattern[..pattern.LastIndexOf('?')] + name + Extension)
                .FirstOrDefault(File.Exists);
    }
}
