/*
 * Pins two calculations of GameManager: how a download list is split among workers, and how a byte
 * count becomes the megabyte text shown to the player.
 */
namespace Moravell.Tests;

public sealed class DownloadPlanTests
{
    [Fact]
    public void TheMissingFilesAreDealtToTheWorkersInTurn()
    {
        var lists = GameManager.Deal(["f1", "f2", "f3", "f4", "f5", "f6", "f7"], 3, path => path);

        Assert.Equal([["f1", "f4", "f7"], ["f2", "f5"], ["f3", "f6"]], lists);
        Assert.Equal([["f1"], [], []], GameManager.Deal(["f1"], 3, path => path));
    }

    /// <summary>
    /// 1,572,864 / 1,048,576 gives 1.50, while 5,000 bytes would round to 0.00 and are raised to
    /// 0.01.
    /// </summary>
    [Theory]
    [InlineData(0, "0.01")]
    [InlineData(5_000, "0.01")]
    [InlineData(10_485_760, "10.00")]
    [InlineData(1_572_864, "1.50")]
    public void TheSizeIsShownInMegabytesAndNeverAsNothing(long bytes, string text) =>
        Assert.Equal(text, GameManager.SizeText(bytes));
}
