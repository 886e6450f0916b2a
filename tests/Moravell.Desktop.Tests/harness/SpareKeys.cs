using System.Runtime.InteropServices;
using System.Text;

namespace Moravell.Desktop.Tests;

/// <summary>
/// Gives characters that no key types a key of their own. Otherwise xdotool borrows one for a moment,
/// and a busy client looks it up too late.
/// </summary>
internal sealed class SpareKeys(VirtualDisplay display)
{
    private const string Xlib = "libX11.so.6";
    private const int LastKey = 255;
    private const int UnicodeSymbols = 0x1000000;

    private readonly HashSet<Rune> assigned = [];

    public void Assign(string text)
    {
        var connection = XOpenDisplay(display.Name);
        Assert.NotEqual(0, connection);
        foreach (var character in text.EnumerateRunes().Where(rune => !rune.IsAscii && assigned.Add(rune)))
            XChangeKeyboardMapping(connection, LastKey - assigned.Count, 1, [UnicodeSymbols + character.Value], 1);
        XCloseDisplay(connection);
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern int XChangeKeyboardMapping(nint connection, int key, int perKey, nint[] symbols, int keys);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint connection);
}
