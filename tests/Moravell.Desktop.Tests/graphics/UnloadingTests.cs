/*
 * Counts live textures before a picture is loaded, shown and destroyed, and expects the same count
 * once unused resources are unloaded.
 */
using System.Runtime.CompilerServices;

namespace Moravell.Desktop.Tests;

public sealed class UnloadingTests
{
    [Fact]
    public void HavingBeenDrawnDoesNotKeepATextureInUse()
    {
        using var gl = new GlEngine();
        gl.Engine.AddResources(
            ("teal.png", InlineContent.Picture()),
            ("Screen.template.json", """{ "Canvas": {}, "/Picture": { "Image": { "Sprite": "teal" } } }"""));
        gl.Draw();
        var before = Texture.LiveCount;

        ShowAndDestroy(gl);
        gl.Draw();
        Resources.UnloadUnused();

        Assert.Equal(before, Texture.LiveCount);
    }

    /// <summary>
    /// Kept out of line so that its locals end with its own stack frame; inlined, they could keep
    /// the screen reachable during the unloading.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowAndDestroy(GlEngine gl)
    {
        var screen = Template.Copy(Resources.Load<SceneObject>("Screen"));
        gl.Draw().AssertPixels((100, 50, "#008080"));
        screen.DestroyNow();
    }
}
