/// <summary>Sizes its rectangle, once, to cover a screen of any shape on the 1280 x 720 reference canvas.</summary>
public sealed class UIMaskLayer : ScriptComponent
{
    private const float ReferenceWidth = 1280;
    private const float ReferenceHeight = 720;

    protected override void OnStart()
    {
        if (Transform is not RectangleTransform rect)
            return;

        // Single precision throughout: in double, 4:3 would round down to 959.
        var aspect = (float)Screen.Width / Screen.Height;
        rect.Size = aspect switch
        {
            > ReferenceWidth / ReferenceHeight => new(MathF.Floor(aspect * ReferenceHeight), ReferenceHeight),
            < ReferenceWidth / ReferenceHeight => new(ReferenceWidth, MathF.Floor(ReferenceWidth / aspect)),
            _ => new(ReferenceWidth, ReferenceHeight),
        };
    }
}
