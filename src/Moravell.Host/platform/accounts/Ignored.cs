namespace Tessaly.SDK;

// The first handler of every event of the callbacks, so that raising one needs no test for subscribers.
internal static class Ignored
{
    public static void Handler(object? sender, EventArgs e) { }

    public static void Handler<T>(object? sender, T e) { }
}
