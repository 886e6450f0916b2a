/*
 * Tests NativeCenter against a ScriptedEngine that each test prepares before the call: it offers
 * functions on the activity for NativeCenter to reach, or sets the device's locale and a
 * preference. Results are read from the function's argument, from NativeCenter itself or through a
 * script. xUnit makes a new instance of the class for every test case, so each has its own engine,
 * which Dispose ends.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Moravell.Tests;

public sealed class NativeCenterTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AShareSavesTheScreenAndHandsTheActivityEveryMemberAsATextInOrder()
    {
        string? request = null;
        engine.Activity.Offer("showShare", (string text) => request = text);
        var before = DateTime.Now.Ticks;
        // The raw string passes backslashes to Lua untouched, where \\ becomes one backslash and
        // \n a line break; the request must escape both again.
        engine.Run("""NativeCenter.Instance:ShareScreenshoot(nil, 'Say "hi"', '第一\\行\n', 'http://a/?b=1&c=2')""");
        engine.StepUntil(() => request is not null);

        var path = (string)JsonNode.Parse(request!)!["imagePath"]!;
        var name = Regex.Match(Path.GetFileName(path), @"^qz_screeshot_(\d+)\.jpg$");
        Assert.Equal(engine.Folder["data"], Path.GetDirectoryName(path));
        Assert.InRange(long.Parse(name.Groups[1].Value), before, DateTime.Now.Ticks);
        // FF D8 opens a JPEG file.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(path)[..2]);
        // Compared as text rather than parsed, so member order and unescaped Chinese characters
        // and ampersands count too.
        Assert.Equal(
            """{"title":"Say \"hi\"","Text":"第一\\行\n","cmd":"NativeShare","url":"http://a/?b=1&c=2",""" +
            $"\"imagePath\":\"{path}\",\"platform\":\"\"}}",
            request);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyTheAnswer1GrantsAPermission(int answer, bool isGranted)
    {
        engine.Activity.Offer("checkStoragePermission", () => answer);
        engine.Activity.Offer("checkNotiAllowPermission", () => answer);

        var center = NativeCenter.Instance;
        Assert.Equal((isGranted, isGranted), (center.CheckStoragePermission(), center.IsNotifiAllow()));
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", null, "Chinese", "Chinese")]
    [InlineData("zh_CN.UTF-8", "English", "Chinese", "English")]
    [InlineData("zh_TW.UTF-8", null, "ChineseTraditional", "ChineseTraditional")]
    [InlineData("sr_RS", null, "SerboCroatian", "SerboCroatian")]
    [InlineData("xx_YY", null, "Unknown", "Unknown")]
    public void TheLanguageIsThePlayersChoiceOrElseTheDevicesByItsEngineName(
        string locale, string? chosen, string system, string current)
    {
        engine.Device.Locale = locale;
        // With no choice stored, the current language must equal the system's: zh_CN.UTF-8 gives
        // Chinese for both.
        if (chosen is not null)
            Preferences.SetString("SELECT_LAN", chosen);

        Assert.Equal((system, current), (engine.Get<string>("NativeCenter.Instance:GetSystemLan()"),
            engine.Get<string>("NativeCenter.Instance:GetCurrentLan()")));
    }
}
