using Velmor.Tweening;
using VelmorEngine.UI;

namespace Qelt;

public partial class JButton
{
    private static readonly Vector3 Scale1 = Vector3.One;
    private static readonly Vector3 Scale2 = new(0.9f, 0.9f, 0);

    // Scripts can read these back, so they stay as they have always been. Anything above 1 shows as full.
    private static readonly Color Untinted = new(255, 255, 255, 255);
    private static readonly Color White = new(255, 255, 255);
    private static readonly Color Cyan = new(0, 234, 255);

    /// <summary>Shown while pressed, and transparent otherwise.</summary>
    public Image? PressChangeImage;

    /// <inheritdoc cref="PressChangeImage"/>
    public CanvasGroup? PressChangeAlpha;

    /// <summary>The colour of the button's own image while pressed, if <see cref="DoColor"/> is on.</summary>
    public Color PressChangeColor = Untinted;

    public bool DoColor;

    /// <summary>A label that is cyan while pressed, and black afterwards.</summary>
    public Text? TextChangeColor;

    /// <summary>A label that is black while pressed, and white afterwards.</summary>
    public Text? TextToWhite;

    /// <summary>A label that is white while pressed, and black afterwards.</summary>
    public Text? TextToBlack;

    public bool DoScale = true;
    public Material? DisableMaterial;
    public Material? EnableMaterial;

    /// <summary>The material of the images and texts while pressed.</summary>
    public Material? ChangeMaterial;

    public float ScaleDur = 0.1f;

    /// <summary>The least alpha at which the button's own image takes a hit. It is read once, at creation.</summary>
    public float ImageAlphaThreshold;

    /// <summary>How far the button shifts while pressed.</summary>
    public Vector3 offset;

    private Tween? tweener;
    private Image? image;
    private Text? lb;
    private Vector3 oldPos;

    /// <summary>The image on the button's own object.</summary>
    public Image? Image => image != null ? image : image = GetComponent<Image>();

    /// <summary>The label: the text of the first direct child that has one.</summary>
    public Text? Lb => lb != null ? lb : lb = FindLabel();

    // Counted from the anchors, so that the place is still right after the window was resized.
    private Vector3 Place
    {
        get => Transform is RectangleTransform rectangle
            ? new Vector3(rectangle.AnchoredPosition, rectangle.LocalPosition.Z)
            : Transform.LocalPosition;
        set => Transform.LocalPosition += value - Place;
    }

    private static void ApplyMaterial(Transform node, Material? material)
    {
        node.GetComponent<Image>()?.Material = material;
        node.GetComponent<Text>()?.Material = material;
        foreach (var child in node.Children)
            ApplyMaterial(child, material);
    }

    private static void Paint(Graphic? graphic, Color color)
    {
        if (graphic != null)
            graphic.Color = color;
    }

    private void ShowPressed()
    {
        Show(isPressed: true);
        if (DoScale)
            tweener = Transform.TweenScale(Scale2, ScaleDur);
    }

    private void ShowReleased()
    {
        Show(isPressed: false);
        Unshrink();
    }

    private void Unshrink()
    {
        if (DoScale)
            Transform.LocalScale = Scale1;
    }

    private void Show(bool isPressed)
    {
        tweener?.Kill();
        if (PressChangeImage != null)
            PressChangeImage.Color = PressChangeImage.Color with { A = isPressed ? 1 : 0 };
        if (PressChangeAlpha != null)
            PressChangeAlpha.Alpha = isPressed ? 1 : 0;
        if (DoColor)
            Paint(Image, isPressed ? PressChangeColor : Untinted);

        Paint(TextChangeColor, isPressed ? Cyan : Color.Black);
        Paint(TextToWhite, isPressed ? Color.Black : White);
        Paint(TextToBlack, isPressed ? White : Color.Black);
        if (ChangeMaterial != null)
            ApplyMaterial(Transform, isPressed ? ChangeMaterial : EnableMaterial);
        if (offset != Vector3.Zero)
            Place = isPressed ? oldPos + offset : oldPos;
    }

    private Text? FindLabel()
    {
        foreach (var child in Transform.Children)
        {
            if (child.GetComponent<Text>() is { } label)
                return label;
        }

        return null;
    }
}
