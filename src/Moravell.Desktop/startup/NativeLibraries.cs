using System.Runtime.InteropServices;
using Velmor.Lua;

namespace Moravell.Desktop;

/// <summary>Finds a missing library before the game starts, rather than in the middle of some frame.</summary>
internal static class NativeLibraries
{
    public static void Require()
    {
        try
        {
            LuaRuntime.Load();
            Load("libfontconfig.so.1");
            Load("libSkiaSharp");
            Load("libSDL3");
        }
        catch (DllNotFoundException error)
        {
            throw new StartException($"{error.Message} Run ./run.sh, which installs what is needed.");
        }
    }

    private static void Load(string library)
    {
        if (!NativeLibrary.TryLoad(library, typeof(NativeLibraries).Assembly, null, out _))
            throw new DllNotFoundException($"The library {library} cannot be loaded.");
    }
}
