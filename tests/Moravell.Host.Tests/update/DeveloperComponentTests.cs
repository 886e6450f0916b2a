using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class DeveloperComponentTests : HeadlessEngine
{
    [Fact]
    public void LoadAtlasShowsEachSpriteOfItsFolderAtItsOwnSizeAndThenLeaves()
    {
        this.AddResources(
            ("atlas/wide.png", InlineContent.Picture(8, 4)),
            ("atlas/tall.png", InlineContent.Picture(2, 6)),
            ("other/left.png", InlineContent.Picture()));
        var holder = new SceneObject("Holder");
        holder.AddComponent<LoadAtlas>().Path = "atlas";
        Step();

        var shown = holder.Transform.Children.ToArray()
            .Select(child => (child.Name, child.Require<Image>().Rectangle.Size))
            .OrderBy(child => child.Name);
        Assert.Equal([("tall", new Vector2(2, 6)), ("wide", new Vector2(8, 4))], shown);
        Assert.Null(holder.GetComponent<LoadAtlas>());
    }

    [Fact]
    public void TestScCopiesTheScreenAtASecondaryPressOnly()
    {
        var image = new SceneObject("Copy").AddComponent<Image>();
        new SceneObject("Test").AddComponent<TestSc>().img_sc = image;

        Window.Press(new Vector2(10, 10));
        Step(2);
        Assert.Null(image.Sprite);

        Window.Press(new Vector2(10, 10), PointerButton.Secondary);
        Step(2);
        Assert.Equal(new Vector2(Window.Width, Window.Height), image.Sprite!.Rect.Size);
    }
}
