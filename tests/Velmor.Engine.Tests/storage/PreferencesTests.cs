/*
 * Checks that stored values and files outlive a restart, a damaged file and an abandoned write. A
 * test sets its values, calls Restart and only then reads them, so the assertions judge what was
 * stored. File names are relative to the Folder of the test's engine.
 */
namespace VelmorEngine.Tests;

public sealed class PreferencesTests : HeadlessEngine
{
    [Fact]
    public void ValuesSurviveARestartExactly()
    {
        Preferences.SetInt("count", int.MinValue);
        Preferences.SetFloat("volume", 0.6f);
        Preferences.SetString("名字", "\"英雄\"\n");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        Restart();

        Assert.Equal(int.MinValue, Preferences.GetInt("count"));
        Assert.Equal(0.6f, Preferences.GetFloat("volume"));
        Assert.Equal("\"英雄\"\n", Preferences.GetString("名字"));
        Assert.False(Preferences.HasKey("gone"));
        // A text is no number, so asking for one yields the given default.
        Assert.Equal(7, Preferences.GetInt("名字", 7));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"count\": {}}")]
    public void ADamagedFileIsSetAsideRatherThanOverwritten(string damaged)
    {
        Folder.Write("data/preferences.json", damaged);
        // The number 1 is taken, so the damaged file has to become number 2 and leave this one
        // alone.
        Folder.Write("data/preferences.json.damaged-1", "an earlier one");

        Preferences.SetInt("count", 2);
        Restart();

        Assert.Contains("is damaged", Assert.Single(TakeErrors()));
        Assert.Equal(2, Preferences.GetInt("count"));
        Assert.Equal("an earlier one", File.ReadAllText(Folder["data/preferences.json.damaged-1"]));
        Assert.Equal(damaged, File.ReadAllText(Folder["data/preferences.json.damaged-2"]));
    }

    [Fact]
    public void AFileKeepsItsOldContentUntilTheNewIsWhole()
    {
        var path = Folder.Write("data/save", "old");
        // Disposed after only part of the text, the writer must leave the old content and no
        // second file in the folder.
        using (var abandoned = new AtomicFile(path))
        {
            abandoned.Stream.Write("ne"u8);
            abandoned.Stream.Flush();
            Assert.Equal("old", File.ReadAllText(path));
        }

        Assert.Equal([path], Directory.GetFiles(Folder["data"]));
        AtomicFile.Write(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
    }
}
