/*
 * Pins how FileList.Parse turns "path|md5|size" lines into a map from path to the remaining
 * fields, and how it refuses a list as a whole when one line is bad.
 */
namespace Moravell.Tests;

public sealed class FileListTests
{
    [Fact]
    public void EachPathMapsToTheRestOfItsLastLine()
    {
        // The second "a" replaces the value but keeps the first place; blank lines are skipped,
        // and a fourth field is dropped.
        var map = FileList.Parse("a|m1|10\r\nb|m2\r\n \t\r\n\nc|m3|5|more\na|m4|11");

        Assert.Equal([("a", "m4|11"), ("b", "m2"), ("c", "m3|5")], map.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(("m2", null), FileList.Describe(map["b"]));
        Assert.Equal(("m4", 11L), FileList.Describe(map["a"]));
    }

    /// <summary>
    /// Backslashes count as separators here, and a blank path is refused like one that climbs out.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd|m|1", "leaves the data folder")]
    [InlineData("../up|m|1", "leaves the data folder")]
    [InlineData("lua/../../up|m", "leaves the data folder")]
    [InlineData(@"lua\..\..\up|m", "leaves the data folder")]
    [InlineData(" |m", "leaves the data folder")]
    [InlineData("<html>", "has no MD5")]
    [InlineData("a|m|big", "has no size")]
    [InlineData("a|m|-1", "has no size")]
    public void AListWithOneBadLineIsRefusedWhole(string line, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => FileList.Parse($"good|m|1\n{line}\nlast|m|1\n"));

        Assert.Contains($"Line 2 of the file list {reason}", error.Message);
    }
}
