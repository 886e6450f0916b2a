namespace Moravell.Desktop.Tests;

public sealed class SampleStartTests
{
    [Fact]
    public void TheSampleShowsItsPictureWithNoErrorAndQuitsInOrder()
    {
        using var sample = new ServedSample();
        using var client = sample.StartClient();

        client.WaitForPicture(picture => picture.PixelsIn(new Rect(0, 200, 1280, 1)).Distinct().Count() > 20);
        Assert.Equal("Moravell", client.Title);
        Assert.Equal(0, client.Quit());
    }
}
