using System.Text;

namespace Velmor.Testing;

/// <summary>A content file that a test spells out, as <c>(path, text)</c> or <c>(path, bytes)</c>.</summary>
public sealed record InlineFile(string Path, byte[] Bytes)
{
    public static implicit operator InlineFile((string Path, string Text) file) =>
        new(file.Path, Encoding.UTF8.GetBytes(file.Text));

    public static implicit operator InlineFile((string Path, byte[] Bytes) file) => new(file.Path, file.Bytes);
}
