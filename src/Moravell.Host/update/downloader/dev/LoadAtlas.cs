using VelmorEngine.UI;

/// <summary>A developer's view of a folder of sprites: an image of each, at its own size, under this object.</summary>
public sealed class LoadAtlas : ScriptComponent
{
    /// <summary>A resource folder, such as "ui".</summary>
    public string Path = "";

    [NotSaved]
    public TTDD td = new();

    protected override void OnStart()
    {
        foreach (var sprite in Resources.LoadAll<Sprite>(Path))
        {
            var shown = new SceneObject(sprite.Name).AddComponent<Image>();
            shown.Sprite = sprite;
            shown.FitToSprite();
            shown.Transform.SetParent(Transform, keepWorldPose: false);
        }

        Destroy();
    }

    /// <summary>Tries the record's callback with <see cref="HHH"/>. Nothing calls it.</summary>
    public void TTT()
    {
        td.A1 = HHH;
        td.A1();
    }

    /// <summary>Does nothing, as a callback to try.</summary>
    public void HHH()
    {
    }

    /// <summary>A record for trying the scene format's members; nothing reads it.</summary>
    public sealed class TTDD
    {
        public int Id;
        public bool OK;

        public Action? A1 { get; set; }
    }
}
