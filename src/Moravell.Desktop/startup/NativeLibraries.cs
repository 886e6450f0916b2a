using System.Runtime.InteropServices;

namespace Moravell.Desktop;

/// <summary>Finds a missing library before the game starts, rather than in the middle of some frame.</summary>
internal static class NativeLibraries
{
    private const string NotFound = ": cannot open shared object file";

    public static void Require()
    {
        Require("libSDL3");
        Require("libSkiaSharp");
    }

    private static void Require(string library)
    {
        try
        {
            NativeLibrary.Load(library, typeof(NativeLibraries).Assembly, null);
        }
        catch (DllNotFoundException error)
        {
            throw new StartException(
                $"The library {Culprit(library, error)} cannot be loaded. Run ./run.sh, which installs what is needed.");
        }
    }

    /// <summary>What is missing may be a library that this one needs. The loader lists every file that it tried.</summary>
    private static string Culprit(string library, DllNotFoundException error) => error.Message.Split('\n')
        .Where(line => line.Contains(NotFound) && !line.Contains(library))
        .Select(line => line[..line.IndexOf(NotFound)])
        .FirstOrDefault(library);
}
