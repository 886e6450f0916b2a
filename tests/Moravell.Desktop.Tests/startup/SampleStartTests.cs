namespace Moravell.Desktop.Tests;

public sealed class SampleStartTests
{
    [Fact]
    public void TheSampleBootsItsScriptsAndOneOfThemAnswersAClick()
    {
        using var sample = new ServedSample();
        using var client = sample.StartClient();
        client.WaitForLog("Scene started: LoginScene");
        client.Click(640, 520);
        client.WaitForLog("The player entered");

        Assert.Equal(0, client.Quit());
        client.WaitForLog("~GameManager was destroyed");
    }
}
