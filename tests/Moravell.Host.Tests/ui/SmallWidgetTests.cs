using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    private readonly RectangleTransform canvas = CanvasKit.NewCanvas();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(2340, 1080, 1560, 720)]
    [InlineData(2048, 1536, 1280, 960)]
    [InlineData(1920, 1080, 1280, 720)]
    public void TheMaskLayerCoversAScreenOfAnyShape(int screenWidth, int screenHeight, int width, int height)
    {
        (engine.Window.Width, engine.Window.Height) = (screenWidth, screenHeight);
        var mask = canvas.AddChild("Mask");
        mask.Add<UIMaskLayer>();
        engine.Step();
        Assert.Equal(new Vector2(width, height), mask.Size);
    }

    [Theory]
    [InlineData("  item_name ", "[item_name]")]
    [InlineData("", "")]
    public void AKeyedTextIsFilledByTheScripts(string uid, string shown)
    {
        engine.Run("Game = { SetUIText = function(text, key) text.Content = '[' .. key .. ']' end }");
        var text = canvas.AddChild("Title").Add<Text>();
        text.Add<TextPartial>().uid = uid;
        engine.Step();
        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void AScriptValidatesWhatIsTypedAndHearsTheResult()
    {
        var field = canvas.AddImage("Name").Add<InputField>();
        engine.Set("field", field);
        engine.Run("""
            field.Validator = function(text, index, entered) return entered ~= 32 and entered or 0 end
            field.EditingEnded:AddListener(function(text) name = text end)
            """);
        engine.Click(field);
        engine.Window.Type("月 光");
        engine.Window.Tap(Key.Enter);
        engine.Step();
        Assert.Equal("月光", engine.Get<string>("name"));
    }
}
