/*
 * Checks the gyroscope that is played by the pointer: its place relative to the window's centre
 * tilts the gravity vector. The tests enable the gyroscope, move the pointer, step, and compare
 * gravity within a small tolerance.
 */
namespace VelmorEngine.Tests;

public sealed class GyroscopeTests : HeadlessEngine
{
    /// <summary>
    /// Halfway to the right edge tilts by 45 degrees, hence 0.7071. Each offset stops at the
    /// window's edge and the tilt at 90 degrees, so a corner gives a diagonal with z at 0, and so
    /// does a point far outside.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 0, -1)]
    [InlineData(1280, 360, 1, 0, 0)]
    [InlineData(0, 360, -1, 0, 0)]
    [InlineData(640, 720, 0, 1, 0)]
    [InlineData(640, 0, 0, -1, 0)]
    [InlineData(960, 360, 0.7071, 0, -0.7071)]
    [InlineData(1280, 720, 0.7071, 0.7071, 0)]
    [InlineData(5000, -900, 0.7071, -0.7071, 0)]
    public void GravityTiltsTowardThePointerAndStaysAUnitVector(float x, float y, float gx, float gy, float gz)
    {
        var gyroscope = Input.Gyroscope;
        gyroscope.Enabled = true;
        Window.Move(new Vector2(x, y));
        Step();

        var gravity = gyroscope.Gravity;
        Assert.Equal(new Vector3(gx, gy, gz), gravity, new VectorTolerance(0.001f));
        Assert.Equal(1, gravity.Length(), 0.0001);
    }

    [Fact]
    public void ItLiesFlatUntilThePointerComesAndReportsNothingWhileSwitchedOff()
    {
        var gyroscope = Input.Gyroscope;
        Step();
        Assert.Equal(Vector3.Zero, gyroscope.Gravity);

        gyroscope.Enabled = true;
        Assert.Equal(-Vector3.UnitZ, gyroscope.Gravity);
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 left, Vector3 right) => Vector3.Distance(left, right) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash, and nearness allows no finer one than a
        /// constant.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
