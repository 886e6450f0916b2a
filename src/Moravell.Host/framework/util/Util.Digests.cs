using System.Security.Cryptography;
using System.Text;

namespace Moravell;

public partial class Util
{
    /// <summary>The MD5 of the text's UTF-8 bytes in lower-case hexadecimal. Any thread may ask.</summary>
    public static string md5(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <summary>The MD5 of the file in lower-case hexadecimal. Any thread may ask.</summary>
    /// <exception cref="IOException">Whatever kept the file from being read.</exception>
    public static string md5file(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception error)
        {
            throw new IOException($"md5file() fail, error:{error.Message}", error);
        }
    }
}
