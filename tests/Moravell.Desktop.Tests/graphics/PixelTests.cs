/*
 * Compares what the renderers draw through OpenGL with colours worked out by hand, at points
 * chosen inside, beside and beyond each shape. A test places objects with the helpers at the end,
 * draws a frame through the engine and checks pixels of the screenshot. The camera looks at the
 * origin from z = -10, so a world point (x, y) falls on column 100 + x and row 50 - y. Most
 * pictures use one texture of two by two texels with four different colours, which makes a flip, a
 * shift or a swapped channel visible. Each test has its own engine and camera.
 */
namespace Moravell.Desktop.Tests;

/// <summary>The window is 200 by 100 pixels, and the camera shows one unit to a pixel around the origin.</summary>
public sealed class PixelTests : IDisposable
{
    private const string Red = "#FF0000", Green = "#00FF00", Blue = "#0000FF", White = "#FFFFFF", Black = "#000000";

    private readonly GlEngine gl = new();
    /// <summary>
    /// Made after the engine, as field initialisers run in the order in which they are written.
    /// </summary>
    private readonly Camera camera = NewCamera();

    public void Dispose() => gl.Dispose();

    [Fact]
    public void SpritesShowUprightBlendInOrderAndFollowTheirPixels()
    {
        var texture = Corners();
        // At 0.05 pixels to a unit a texel is 20 units wide, so the sprite covers columns 30 to 70
        // and rows 30 to 70.
        Place(new Sprite(texture, pixelsPerUnit: 0.05f), x: -50);
        Place(new Sprite(texture, pixelsPerUnit: 0.05f), x: 50).FlipX = true;
        // Cuts out the white texel at the lower right. With its pivot in the corner it covers
        // columns 150 to 170 and rows 30 to 50, the red quarter of the flipped sprite. Half blue
        // over red gives (0.5, 0, 0.5), which is #800080.
        var veil = Place(new Sprite(texture, new Rect(1, 0, 1, 1), Vector2.Zero, 0.05f), x: 50);
        (veil.Color, veil.SortingOrder) = (new Color(0, 0, 1, 0.5f), 1);

        gl.Draw().AssertPixels(
            (40, 40, Red), (60, 40, Green), (40, 60, Blue), (60, 60, White), (100, 50, Black),
            (140, 40, Green), (160, 40, "#800080"));

        // Texel rows count from the bottom, so (1, 1) is the upper right one. The sprite must show
        // the change without being made again.
        texture.SetPixels(1, 1, 1, 1, [new Color32(255, 255, 0)]);
        gl.Draw().AssertPixels((40, 40, Red), (60, 40, "#FFFF00"), (60, 60, White));

        camera.Enabled = false;
        gl.Draw().AssertPixels((40, 40, Black));
    }

    [Fact]
    public void APerspectiveCameraShowsThingsWhereItSaysAndTheNearerInFront()
    {
        (camera.IsOrthographic, camera.FieldOfView) = (false, 90);
        // With a field of view of 90 degrees, 10 units of distance show 10 units above the middle
        // in 50 pixels, so a unit takes 5. The centre falls on (125, 25) and the square reaches
        // from column 115 to 135.
        var near = Square(Tinted(new Color(1, 0, 0)), 4, new Vector3(5, 5, 0));
        // Twice as far away a unit takes 2.5 pixels, so this centre falls on (125, 25) too and the
        // red square must hide it. Column 137 is just past the red one.
        Square(Tinted(new Color(0, 1, 0)), 30, new Vector3(10, 10, 10));
        // Lies behind the camera; if it were drawn, it would cover the black point at (50, 75).
        Square(Tinted(Color.White), 500, new Vector3(0, 0, -20));

        Assert.Equal(125, camera.WorldToScreen(near.Transform.Position).X, 0.01);
        gl.Draw().AssertPixels((125, 25, Red), (133, 25, Red), (137, 25, Green), (50, 75, Black));
    }

    [Fact]
    public void AContentShaderReadsItsMaterialAndABrokenOneIsReportedOnce()
    {
        var shader = new Shader("""
            @blend additive
            uniform sampler2D _Mask;
            uniform vec4 _MaskTiling;
            uniform float _Strength = 1.0;
            uniform mat4 _Turn;
            vec4 shade()
            {
                vec2 turned = (_Turn * vec4(meshUv, 0.0, 1.0)).xy;
                return texture(_Mask, turned * _MaskTiling.xy + _MaskTiling.zw) * _Strength;
            }
            """);
        var shared = new Material(shader);
        shared.SetTexture("_Mask", Corners());
        // Material gives this renderer a copy of its own, so the settings below must leave the
        // other square as it is.
        var changed = Square(shared, 40, new Vector3(-50, 0, 0)).Material;
        changed.SetFloat("_Strength", 0.5f);
        changed.SetTextureOffset("_Mask", new Vector2(0.5f, 0));
        changed.SetMatrix("_Turn", Matrix4x4.CreateTranslation(0, 0.5f, 0));
        // Sets neither strength nor matrix: the red texel at full strength over blue gives
        // #FF00FF, so the default of 1.0 holds and a matrix that is not set leaves the coordinates
        // alone.
        Square(shared, 40, Vector3.Zero);
        Square(new Material(new Shader("\nvec4 shade() { return oops; }") { Name = "Bad" }), 40, new Vector3(50, 0, 0));
        camera.BackgroundColor = new Color(0, 0, 1);

        gl.Draw();
        // At (40, 60) the mesh coordinates are (0.25, 0.25). The matrix adds 0.5 upwards and the
        // offset 0.5 across, which leads to the green texel; half of it added to the blue
        // background gives #0080FF.
        gl.Draw().AssertPixels((40, 60, "#0080FF"), (90, 40, "#FF00FF"), (150, 50, White));
        // Two frames were drawn with the broken shader, yet one error is expected.
        Assert.Matches(@"""Bad"" does not compile: 0:2\(.*oops", Assert.Single(gl.Engine.TakeErrors()));
    }

    [Fact]
    public void ACopyGoesThroughTheChosenPassWithTheKeywordsThatAreOn()
    {
        var material = new Material(new Shader("""
            uniform vec2 _TextureTexel;
            @pass
            vec4 shade() { return vec4(1.0); }
            @pass
            vec4 shade()
            {
            #ifdef SHIFT
                return texture(_Texture, uv + _TextureTexel);
            #else
                return texture(_Texture, uv).bgra;
            #endif
            }
            """));
        var (source, copy) = (Corners(), new RenderTexture(2, 2) { Filter = TextureFilter.Sharp });
        Square(new Material(Shader.Default) { MainTexture = copy }, 40, Vector3.Zero);

        // Passes count from 0, so this is the second; the first would turn everything white.
        // Without the keyword it swaps red and blue, so the left column comes out blue above red.
        Blitter.Copy(source, copy, material, pass: 1);
        gl.Draw().AssertPixels((90, 40, Blue), (90, 60, Red));

        // The material has already been used without the keyword, so the next copy must pick up
        // the change. One texel further right and up from the lower left lies green.
        Shader.SetKeyword("SHIFT", true);
        Blitter.Copy(source, copy, material, pass: 1);
        gl.Draw().AssertPixels((90, 60, Green));
    }

    [Fact]
    public void ParticlesFaceTheCameraWithTheirTextureAndAddUpWhereTheirBlendingIsAdditive()
    {
        var additive = new Material(
            new Shader("@blend additive\nvec4 shade() { return texture(_Texture, uv) * tint; }"));
        // Two particles of half red lie on each other. Added up they give full red; blended in the
        // usual way they give 0.5 + 0.5 × 0.5 = 0.75, which is #BF0000.
        Sparks(x: -50, new Color(1, 0, 0, 0.5f)).SharedMaterial = additive;
        Sparks(x: 50, new Color(1, 0, 0, 0.5f));
        Sparks(x: 0, Color.White).Texture = Corners();
        camera.Transform.EulerAngles = new Vector3(0, 0, 180);

        // The camera is upside down, so the additive pair shows on the right, and yet the picture stays upright.
        gl.Draw().AssertPixels(
            (150, 50, Red), (50, 50, "#BF0000"), (95, 45, Red), (105, 45, Green), (95, 55, Blue), (105, 55, White),
            (150, 65, Black), (100, 30, Black));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClipsNestAndEnd(bool isThroughTexture)
    {
        // Both cases expect the same pixels, so clips must work alike on the window and in a
        // texture.
        new SceneObject().AddComponent<ClippedPicture>();
        if (isThroughTexture)
        {
            camera.TargetTexture = new RenderTexture(200, 100);
            // A camera with a target texture leaves the window empty, so its picture is copied
            // there in a later stage of the frame.
            Engine.Current.Schedule(FrameStage.Canvases, () => Blitter.Copy(camera.TargetTexture, null));
        }

        gl.Draw();
        gl.Draw().AssertPixels(
            (90, 40, Red), (110, 40, Green), (90, 60, Red), // in the diamond, whose hole is the top right quarter
            (75, 25, Blue), (100, 85, Black), (95, 5, Black), // beside the diamond, and beyond the rectangle
            (100, 60, White), (190, 90, White));
    }

    private static Camera NewCamera()
    {
        // Half of the height of 100 pixels is 50 units, which makes one unit one pixel.
        var camera = new SceneObject().AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight, camera.Transform.Position) = (true, 50, new Vector3(0, 0, -10));
        return camera;
    }

    /// <summary>Red and green above, blue and white below, by way of a PNG file.</summary>
    private static Texture2D Corners()
    {
        // A screenshot lists its pixels from the top row down.
        var file = new Screenshot(2, 2, [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 255)]).ToPng();
        var texture = Texture2D.Decode(file);
        // Without smoothing, each quarter keeps one plain colour right up to its border.
        texture.Filter = TextureFilter.Sharp;
        return texture;
    }

    /// <summary>Two particles of 20 pixels in one place, which stay as long as the test needs.</summary>
    private static ParticleRenderer Sparks(float x, Color color)
    {
        var sceneObject = new SceneObject();
        // The object stays inactive until everything is set, so that the system starts with its
        // burst, colour and place.
        sceneObject.SetActive(false);
        var system = sceneObject.AddComponent<ParticleSystem>();
        (system.StartSpeed, system.StartSize, system.StartColor, system.EmissionRate) = (0, 20, color, 0);
        // With an emission rate of 0, these two particles at the start are the only ones.
        system.Bursts = [new Burst(0, 2)];
        system.Transform.Position = new Vector3(x, 0, 0);
        var renderer = sceneObject.AddComponent<ParticleRenderer>();
        sceneObject.SetActive(true);
        return renderer;
    }

    private static Material Tinted(Color color) => new(Shader.Default) { Color = color };

    private static SpriteRenderer Place(Sprite sprite, float x)
    {
        var renderer = new SceneObject().AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Transform.Position) = (sprite, new Vector3(x, 0, 0));
        return renderer;
    }

    private static MeshRenderer Square(Material material, float side, Vector3 position)
    {
        var renderer = new SceneObject().AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        (renderer.Transform.Position, renderer.Transform.LocalScale) = (position, new Vector3(side));
        return renderer;
    }

    /// <summary>A red shape with a hole, in a green diamond, in a blue square; and white between the pops.</summary>
    private sealed class ClippedPicture : Renderer
    {
        private readonly Texture2D holed = new(2, 2) { Filter = TextureFilter.Sharp };

        protected override void Draw(Batcher batcher, Camera camera)
        {
            void Fill(Rect area, Color color)
            {
                var quad = new Quad(area);
                batcher.DrawQuads(quad, Matrix4x4.Identity, null, tint: color);
            }

            var (everything, solid) = (new Rect(-100, -50, 200, 100), new Color32(255, 255, 255));
            var shape = new Quad(everything);
            // Rows go from the bottom up, so the transparent texel is the upper right one.
            // Stretched over the whole window, it makes a hole of that quarter.
            holed.SetPixels(0, 0, 2, 2, [solid, solid, solid, default]);
            batcher.PushClip(new Rect(-30, -30, 60, 60), Matrix4x4.Identity);
            Fill(everything, new Color(0, 0, 1));
            // Turned by 45 degrees, the square's corners reach 28 × √2, about 39.6, from the
            // middle, past the first clip's 30. So (100, 85), 35 below the middle, is in the
            // diamond but must stay black.
            batcher.PushClip(new Rect(-28, -28, 56, 56), Matrix4x4.CreateRotationZ(MathF.PI / 4));
            Fill(everything, new Color(0, 1, 0));
            batcher.PushClip(shape, Matrix4x4.Identity, holed);
            Fill(everything, new Color(1, 0, 0));
            batcher.PopClip();
            // Only the shape's clip has ended here; the diamond and the rectangle still hold.
            Fill(new Rect(-5, -15, 10, 10), Color.White);
            batcher.PopClip();
            batcher.PopClip();
            // Lies outside both rectangles, so it shows only if the last pop has really ended the
            // clipping.
            Fill(new Rect(80, -50, 20, 20), Color.White);
        }
    }
}
