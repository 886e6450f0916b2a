using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmor.Lua;

/// <summary>Brings LuaJIT into the process, at an address where its compiler can work.</summary>
public static partial class LuaRuntime
{
    internal const string Library = "libluajit-5.1.so.2";

    // The C modules and the guard take Lua's functions from the global scope.
    private const int BindNowGlobally = 0x102;
    private const int PrivateAnonymousUnreserved = 0x4022;
    private const long Clearing = 64L << 30;
    private const long SmallestHole = 64 << 10;

    private static readonly Lazy<nint> Handle = new(LoadInClearing);

    /// <summary>Loads the library now, rather than at its first use.</summary>
    /// <exception cref="DllNotFoundException">It is not installed.</exception>
    public static void Load() => _ = Handle.Value;

    /// <summary>A function of a library that was built against Lua.</summary>
    internal static nint Export(string library, string name)
    {
        Load();
        return NativeLibrary.GetExport(NativeLibrary.Load(library, typeof(LuaRuntime).Assembly, null), name);
    }

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The runtime may bind an import before any other code runs.")]
    internal static void TakeOverLoading() => NativeLibrary.SetDllImportResolver(
        typeof(LuaRuntime).Assembly, (name, _, _) => name == Library ? Handle.Value : 0);

    // Compiled traces must lie near the library, and among .NET's large reservations there is often no room: the JIT
    // then fails silently. With a clearing reserved and every hole above it plugged, the library lands just below it.
    private static nint LoadInClearing()
    {
        List<(nint Start, long Size)> held = [];
        var clearing = Reserve(Clearing);
        if (clearing != -1)
        {
            held.Add((clearing, Clearing));
            for (var size = Clearing; size >= SmallestHole; size /= 2)
                PlugHoles(clearing, size, held);
        }

        var library = dlopen(Library, BindNowGlobally);
        foreach (var (start, size) in held)
            munmap(start, size);
        return library != 0 ? library : throw new DllNotFoundException($"LuaJIT ({Library}) is not installed.");
    }

    private static void PlugHoles(nint clearing, long size, List<(nint, long)> held)
    {
        nint start;
        while ((start = Reserve(size)) > clearing)
            held.Add((start, size));
        if (start != -1)
            munmap(start, size);
    }

    private static nint Reserve(long size) => mmap(0, size, 0, PrivateAnonymousUnreserved, -1, 0);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string name, int flags);

    [LibraryImport("libc")]
    private static partial nint mmap(nint address, long size, int protection, int flags, int file, long offset);

    [LibraryImport("libc")]
    private static partial void munmap(nint address, long size);
}
