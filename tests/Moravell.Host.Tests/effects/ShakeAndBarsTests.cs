/*
 * Checks object shakes and a two-row display of rising bars, both driven from scripts as well as
 * read from C#. A shake is sampled frame by frame as an offset from the resting position, and then
 * read once more after its time is over. The bar tests get their display from NewDisplay, which
 * registers the template and the rows that Init needs, and publishes the component to scripts as
 * "bars".
 */
namespace Moravell.Tests;

public sealed class ShakeAndBarsTests : IDisposable
{
    private const double Frame = 0.05;

    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The direction chooses the axes: 0 shakes both, 1 only y, 2 only x, and an unknown 7 moves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("ShakeObj", 1, false, true)]
    [InlineData("ShakeCamera", 1, false, true)]
    [InlineData("ShakeObj", 0, true, true)]
    [InlineData("ShakeCamera", 2, true, false)]
    [InlineData("ShakeObj", 7, false, false)]
    public void AShakeJoltsTheObjectAlongItsAxesAndPutsItBack(string call, int dir, bool alongX, bool alongY)
    {
        var shaken = engine.Set("shaken", new SceneObject("Shaken"));
        shaken.Transform.LocalPosition = new Vector3(1, 2, 0);
        engine.Run($"assert(tostring(ShakeManager.New()) ~= nil) ShakeManager.{call}(shaken, 0.5, {dir}, 3)");

        var offsets = new List<Vector3>();
        // Nine frames are 0.45 seconds, inside the shake of 0.5; the two frames after the loop
        // take it to 0.55, when the object must be back.
        for (var frame = 0; frame < 9; frame++)
        {
            engine.Step(1, Frame);
            offsets.Add(shaken.Transform.LocalPosition - new Vector3(1, 2, 0));
        }

        engine.Step(2, Frame);
        Assert.Equal((alongX, alongY), (offsets.Any(offset => offset.X != 0), offsets.Any(offset => offset.Y != 0)));
        Assert.All(offsets, offset => Assert.True(Math.Abs(offset.X) <= 3 && Math.Abs(offset.Y) <= 3 && offset.Z == 0));
        Assert.Equal(new Vector3(1, 2, 0), shaken.Transform.LocalPosition);
    }

    [Fact]
    public void BarsRiseByTheirPlaceInTheRowAndRippleAgainAfterTheTwelfth()
    {
        var display = NewDisplay();
        engine.Run("bars:Init() bars:Show(true)");
        var (first, second) = (display.cubes1[0].Transform, display.cubes2[1].Transform);

        // After 23 frames, or 1.15 seconds, both bars are still flat, so the peaks measured below
        // belong entirely to the loop.
        engine.Step(23, Frame);
        Assert.Equal((0, 0), (first.LocalScale.Y, second.LocalScale.Y));

        var (firstPeak, secondPeak, rises, wasFlat) = (0f, 0f, 0, true);
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Step(1, Frame);
            firstPeak = Math.Max(firstPeak, first.LocalScale.Y);
            secondPeak = Math.Max(secondPeak, second.LocalScale.Y);
            // A rise counts only when the bar was at exactly 0 in the frame before and is now
            // above 0.1, so one ripple is not counted twice while it climbs.
            rises += wasFlat && first.LocalScale.Y > 0.1f ? 1 : 0;
            wasFlat = first.LocalScale.Y == 0;
        }

        Assert.Equal(1, firstPeak, 0.02);
        // The second bar of the second row peaks at a third of the height that the first bar of
        // the first row reaches.
        Assert.Equal(1 / 3f, secondPeak, 0.02);
        Assert.InRange(rises, 2, 3);
        Assert.Equal(new Vector3(10, 0, 0), display.cubes1[1].Transform.LocalPosition);
        Assert.Equal(["0", "1"], display.cubes2.Take(2).Select(bar => bar.Name));
    }

    [Fact]
    public void HidingTheBarsStopsThemWhereTheyAre()
    {
        var display = NewDisplay();
        engine.Run("bars:Init() bars:Show(true)");
        engine.Step(30, Frame);
        engine.Run("bars:Show(false)");
        var heights = display.cubes1.Select(bar => bar.Transform.LocalScale.Y).ToArray();
        engine.Step(20, Frame);

        // At least one bar must be standing, or the comparison that follows would hold even if the
        // bars had all been flat.
        Assert.Contains(heights, height => height > 0);
        Assert.Equal(heights, display.cubes1.Select(bar => bar.Transform.LocalScale.Y));
    }

    [Fact]
    public void APresetSetsTheWaveAndAnUnknownOneChangesNothing()
    {
        NewDisplay();

        // The values are read after both calls, so they show that preset 9 left those of preset 4
        // in place. Numbers such as 0.2 have no exact float form and need a tolerance, while 0.5
        // is exact.
        engine.Run("""
            bars:SetWave(4)
            bars:SetWave(9)
            assert(math.abs(bars.cubeLenth - 3.25) < 1e-6 and bars.attenuation == 0.5)
            assert(math.abs(bars.onceTime - 0.2) < 1e-6 and math.abs(bars.delayTime - 0.01) < 1e-6)
            """);
    }

    [Fact]
    public void BarsWithoutTheirTemplateAreNamedOnce()
    {
        // No template is registered here, so Init has nothing to build bars from, and 60 frames of
        // showing must not repeat the error.
        var holder = new SceneObject("Wave");
        engine.Set("bars", holder.AddComponent<scan>());

        engine.Run("bars:Init() bars:Show(true)");
        engine.Step(60, Frame);

        Assert.Equal(["Wave: scan has no bar template \"scan/cube\"."], engine.TakeErrors());
    }

    /// <summary>
    /// Must run before the script calls Init: it registers an empty template under the path
    /// "scan/cube" and adds the two named row objects as children.
    /// </summary>
    private scan NewDisplay()
    {
        engine.AddResources(("scan/cube.template.json", "{}"));
        var holder = new SceneObject("Wave");
        foreach (var row in new[] { "scans1", "scans2" })
            new SceneObject(row).Transform.SetParent(holder.Transform);
        return engine.Set("bars", holder.AddComponent<scan>());
    }
}
