/*
 * Checks that pictures decode to upright, premultiplied textures, that bad files are refused, and
 * that a destroyed texture is freed. The counts of live textures are compared with zero, so those
 * tests rely on the engine starting with none. The last test covers the message for a bad shader
 * directive.
 */
namespace VelmorEngine.Tests;

public sealed class TextureTests : HeadlessEngine
{
    [Fact]
    public void APictureIsPremultipliedAndStaysUprightThroughAJpeg()
    {
        // The list runs from the top row, but Pixels and AlphaAt start at the bottom, so index 0
        // is a faint pixel: 255 × 51 / 255 = 51, or 33 in hex. JPEG has no alpha and works in
        // blocks of 8 × 8; with 8 rows of each colour every block is flat, so the colours survive.
        var (solid, faint) = (new Color32(255, 255, 255), new Color32(255, 255, 255, 51));
        Color32[] topDown = [.. Enumerable.Repeat(solid, 128), .. Enumerable.Repeat(faint, 128)];

        var texture = Texture2D.Decode(new Screenshot(16, 16, topDown).ToPng());
        var again = Texture2D.Decode(texture.EncodeJpeg());

        Assert.Equal(new Color32(51, 51, 51, 51), texture.Pixels[0]);
        Assert.Equal((0.2f, 1f), (texture.AlphaAt(Vector2.Zero), texture.AlphaAt(Vector2.One)));
        Screenshot.Of(again).AssertPixels((0, 0, "#FFFFFF"), (0, 15, "#333333"));
    }

    [Fact]
    public void ADamagedOrHugePictureIsRefusedAndLeavesNoTexture()
    {
        var whole = InlineContent.Picture(64, 64);
        // The cut picture still has a valid start, so it can fail midway, and no texture may
        // remain then either.
        byte[][] files = [[], [1, 2, 3], whole[..^40], InlineContent.Picture(Texture.LongestSide + 1, 1)];

        Assert.All(files, file => Assert.Throws<InvalidDataException>(() => Texture2D.Decode(file)));
        Assert.Equal(0, Texture.LiveCount);
    }

    [Fact]
    public void ADestroyedTextureLeavesTheCardAndIsNoLongerDrawn()
    {
        // One step back puts the sprite at the origin in front of the camera.
        new SceneObject().AddComponent<Camera>().Transform.Position = -Vector3.UnitZ;
        var texture = new Texture2D(4, 4);
        new SceneObject().AddComponent<SpriteRenderer>().Sprite = new Sprite(texture);
        Step();
        Assert.Single(Graphics.Uploaded);

        texture.Destroy();
        Step(2);

        Assert.Empty(Graphics.Uploaded);
        Assert.Empty(Graphics.Draws);
        Assert.Equal(0, Texture.LiveCount);
    }

    [Fact]
    public void AShadersBadDirectiveIsNamedWithItsLine() => Assert.StartsWith(
        "Line 2: \"@blend soft\"",
        Assert.Throws<InvalidDataException>(() => new Shader("@queue 2000\n@blend soft")).Message);
}
