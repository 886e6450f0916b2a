/*
 * Reads and writes one secret per application in the default keyring by calling libsecret
 * directly. IsUnlocked should be asked before Find or Store, as the lookup and the store do not
 * check the lock themselves. Each call follows one pattern: make the native call, release what was
 * passed in, and only then let ThrowIf turn a GError into an exception. AttributesOf builds the
 * table that identifies the secret, so Find and Store must both use it to meet the same entry.
 */
using System.Runtime.InteropServices;

namespace Moravell.Desktop;

/// <summary>The user's default keyring, through libsecret. Calls block, and a failure is an IOException.</summary>
internal static partial class Keyring
{
    private const string Secret = "libsecret-1.so.0";
    private const string GLib = "libglib-2.0.so.0";
    private const string GObject = "libgobject-2.0.so.0";
    private const string DefaultCollection = "default";

    /// <summary>
    /// A user without a default collection gets a null pointer and no error, which counts as not
    /// unlocked. The service is released before the second ThrowIf, so a failed collection lookup
    /// does not leak it.
    /// </summary>
    public static bool IsUnlocked()
    {
        var service = secret_service_get_sync(0, 0, out var error);
        ThrowIf(error);
        var collection = secret_collection_for_alias_sync(service, DefaultCollection, 0, 0, out error);
        g_object_unref(service);
        ThrowIf(error);
        if (collection == 0)
            return false;

        var isLocked = secret_collection_get_locked(collection) != 0;
        g_object_unref(collection);
        return !isLocked;
    }

    /// <summary>The application's secret, or null if it has none.</summary>
    public static string? Find(string application)
    {
        var attributes = AttributesOf(application);
        var secret = secret_password_lookupv_sync(0, attributes, 0, out var error);
        g_hash_table_unref(attributes);
        ThrowIf(error);

        // The text is copied into a managed string before the native memory is freed. A null
        // pointer, meaning that nothing matched, becomes a null string.
        var text = Marshal.PtrToStringUTF8(secret);
        secret_password_free(secret);
        return text;
    }

    /// <summary>
    /// Storing under attributes that already exist in the collection replaces the secret there, so
    /// an application has one entry at most through this method.
    /// </summary>
    public static void Store(string application, string label, string secret)
    {
        var attributes = AttributesOf(application);
        var isStored = secret_password_storev_sync(0, attributes, DefaultCollection, label, secret, 0, out var error);
        g_hash_table_unref(attributes);
        ThrowIf(error);
        if (isStored == 0)
            throw new IOException("The keyring did not take the secret.");
    }

    /// <summary>
    /// The caller receives the only reference to the table and must release it with
    /// g_hash_table_unref. GLib needs the native addresses of its hash and equality functions, so
    /// they are looked up as exports. They compare keys by their text, where a table without them
    /// would compare pointers.
    /// </summary>
    private static nint AttributesOf(string application)
    {
        var glib = NativeLibrary.Load(GLib);
        var table = g_hash_table_new(
            NativeLibrary.GetExport(glib, "g_str_hash"),
            NativeLibrary.GetExport(glib, "g_str_equal"));

        // Interned texts live as long as the process, so the table need not own them.
        g_hash_table_insert(table, g_intern_string("application"), g_intern_string(application));
        return table;
    }

    /// <summary>
    /// Takes over the GError: the message, which sits 8 bytes in, is copied out before g_error_free
    /// releases it. Zero means that the call reported no error.
    /// </summary>
    private static void ThrowIf(nint error)
    {
        if (error == 0)
            return;

        // A GError is a domain and a code of 32 bits each, and then its message.
        var message = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(error, 2 * sizeof(int)));
        g_error_free(error);
        throw new IOException(message);
    }

    /// <summary>
    /// In these imports a zero cancellable means that the call cannot be cancelled, and a zero
    /// schema that none is given. GLib's booleans are 32-bit integers, hence the int results that
    /// are compared with 0.
    /// </summary>
    [LibraryImport(Secret)]
    private static partial nint secret_service_get_sync(int flags, nint cancellable, out nint error);

    [LibraryImport(Secret, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint secret_collection_for_alias_sync(
        nint service, string alias, int flags, nint cancellable, out nint error);

    [LibraryImport(Secret)]
    private static partial int secret_collection_get_locked(nint collection);

    [LibraryImport(Secret)]
    private static partial nint secret_password_lookupv_sync(
        nint schema, nint attributes, nint cancellable, out nint error);

    [LibraryImport(Secret, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int secret_password_storev_sync(
        nint schema, nint attributes, string collection, string label, string secret, nint cancellable, out nint error);

    [LibraryImport(Secret)]
    private static partial void secret_password_free(nint secret);

    [LibraryImport(GLib)]
    private static partial nint g_hash_table_new(nint hash, nint equal);

    [LibraryImport(GLib)]
    private static partial void g_hash_table_insert(nint table, nint key, nint value);

    [LibraryImport(GLib)]
    private static partial void g_hash_table_unref(nint table);

    [LibraryImport(GLib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint g_intern_string(string text);

    [LibraryImport(GLib)]
    private static partial void g_error_free(nint error);

    [LibraryImport(GObject)]
    private static partial void g_object_unref(nint instance);
}
