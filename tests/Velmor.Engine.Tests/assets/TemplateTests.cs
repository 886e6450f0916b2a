/*
 * Tests how template JSON becomes objects, and how copies, instances and overrides relate to the
 * template they come from. Templates are added as resources, loaded by name and usually turned
 * into live objects by Template.Copy, after which Gadget shows what was set and called. The
 * closing theories feed in faulty templates and compare the single logged error. A fault in one
 * object spares its siblings, whereas a template that can't be parsed or that contains itself
 * yields nothing.
 */
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// References are written in several ways: "./Part" goes down from the object, ".." goes up to
    /// its parent, and "Spare" and "ui/dot" name assets. A listener is an object path, a component
    /// and a method, with an optional fixed argument in brackets.
    /// </summary>
    private const string Machine = """
        {
          // A comment, and a trailing comma below.
          "Tag": "Toy", "Layer": "UI",
          "Transform": { "LocalPosition": [1, 2, 3], "LocalScale": [2, 2], "LocalRotation": 90 },
          "Gadget": {
            "Label": "outer", "Tint": "#FF000080", "Wrap": "Repeat", "secret": 7, "delays": [0.5, 1],
            "Steps": [[1], [2, 3], { "Time": 4 }],
            "pages": [{ "text": "hello", "speaker": "./Part" }],
            "Sprite": "ui/dot", "Friend": "./Part", "Other": "Spare",
            "Changed": ["./Part:Gadget.Note", ".:Gadget.Say(\"a: (b)\")"],
          },
          "/Part": { "Gadget": { "Label": "inner", "Friend": ".." }, "/Hidden": { "Active": false } }
        }
        """;

    private readonly HeadlessEngine engine = new();

    /// <summary>
    /// The star in import.json applies to each picture of the folder, and "dot" adds a border for
    /// that picture alone.
    /// </summary>
    public TemplateTests() => engine.AddResources(
        ("Machine.template.json", Machine),
        ("Spare.template.json", "{}"),
        ("ui/dot.png", InlineContent.Picture(8, 4)),
        ("ui/import.json", """{ "*": { "PixelsPerUnit": 2 }, "dot": { "Border": [3, 1] } }"""));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ACopyHasEverythingThatTheFileSet()
    {
        var copy = Template.Copy(Resources.Load<SceneObject>("Machine"));
        var gadget = copy.Transform.Require<Gadget>();

        Assert.Equal(("Machine", "Toy", Layers.Named("UI")), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        // The file gives two numbers for the scale; the missing Z stays 1, not 0.
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(90, copy.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.False(copy.Transform.Find("Part/Hidden")!.SceneObject.IsActive);
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), gadget.Tint);
        Assert.Equal((TextureWrap.Repeat, 7), (gadget.Wrap, gadget.Secret));
        Assert.Equal([0.5f, 1], gadget.delays);
        // The forms [1] and { "Time": 4 } leave the weight out and get the default of 1 from
        // Step's constructor.
        Assert.Equal([new(1), new(2, 3), new(4)], gadget.Steps);
        // 8 by 4 pixels at 2 pixels per unit make 4 by 2 units. The border [3, 1] means 3 for both
        // sides across and 1 for both sides up and down.
        Assert.Equal((new Vector2(4, 2), new Padding(3, 3, 1, 1)), (gadget.Sprite!.Size, gadget.Sprite.Border));
        // An asset name gives the shared template itself, not a copy of it.
        Assert.Same(Resources.Load<SceneObject>("spare"), gadget.Other);
    }

    [Fact]
    public void ACopyRefersToItsOwnPartsAndSharesNoListWithItsOriginal()
    {
        // Copying a component copies its whole object and returns the matching component of the
        // copy.
        var original = Template.Copy(Resources.Load<SceneObject>("Machine")!.GetComponent<Gadget>());
        original.Score = 9;
        original.Changed.AddListener(_ => original.Say("listener"));

        var copy = Template.Copy(original, new SceneObject("Parent").Transform);
        var part = copy.Transform.Require<Gadget>("Part");
        copy.delays.Clear();
        copy.pages[0].text = "changed";
        // This drops listeners added by code but keeps those from the template, so Invoke still
        // reaches Note and Say.
        copy.Changed.RemoveAllListeners();
        copy.Changed.Invoke(4);

        Assert.Equal("Parent/Machine", copy.Transform.Path);
        // References that pointed inside the original now point to the same places inside the
        // copy, also within the entries of a list.
        Assert.Same(part, copy.Friend);
        Assert.Same(part.Transform, copy.pages[0].speaker);
        // The cleared list and the changed page belong to the copy alone, and Score isn't carried
        // over.
        Assert.Equal((2, "hello", 0), (original.delays.Count, original.pages[0].text, copy.Score));
        Assert.Equal(["created outer with inner", "a: (b)"], copy.Calls);
        // Note receives the 4 passed to Invoke, whereas Say above got the text fixed in the
        // template.
        Assert.Equal(["created inner with outer", "note 4"], part.Calls);
        Assert.Equal(["created outer with inner"], original.Calls);
    }

    [Fact]
    public void AnInstanceOverridesAndExtendsItsTemplateWithoutChangingIt()
    {
        engine.AddResources(("Shop.template.json", """
            {
              "/Till": {
                "Template": "Machine",
                "Gadget": { "Label": "till", "Other": "../Door" },
                "Overrides": { "Part": { "Gadget": { "Label": "drawer" }, "/Coin": {} } },
                "/Bell": {}
              },
              "/Door": {}
            }
            """));

        var shop = Template.Copy(Resources.Load<SceneObject>("Shop")).Transform;
        // The instance's "Gadget" entry changes the component that came with the template; it
        // doesn't add a second one.
        var till = Assert.Single(shop.Find("Till")!.SceneObject.GetComponents<Gadget>());

        Assert.Equal(["created till with drawer"], till.Calls);
        // The instance doesn't mention "secret", so the template's 7 stays.
        Assert.Equal(7, till.Secret);
        // The path is read from the Till, where the instance stands, and so finds its sibling.
        Assert.Same(shop.Find("Door")!.SceneObject, till.Other);
        Assert.NotNull(shop.Find("Till/Bell"));
        Assert.NotNull(shop.Find("Till/Part/Coin"));
        Assert.Equal("outer", Resources.Load<SceneObject>("Machine")!.GetComponent<Gadget>()!.Label);
    }

    [Fact]
    public void WidgetsKeepTheirPlacesAndValuesInACopy()
    {
        engine.AddResources(("Panel.template.json", """
            {
              "RectangleTransform": { "Size": [400, 200] },
              "/Bar": {
                "Slider": { "Value": 30, "Max": 50 },
                "RectangleTransform": {
                  "OffsetMin": [10, 20], "OffsetMax": -5, "AnchorMin": 0, "AnchorMax": 1, "Pivot": 0
                }
              }
            }
            """));

        var panel = Template.Copy(Resources.Load<SceneObject>("Panel")).Transform;

        // In the file the value comes before the maximum, so 30 must not be cut to a range that
        // held before Max was read.
        Assert.Equal(30, panel.Require<Slider>("Bar").Value);
        // The anchors span the panel, so the width is 400 - 10 - 5 = 385 and the height 200 - 20 -
        // 5 = 175. With the pivot at 0, the rectangle starts at its own origin.
        Assert.Equal(new Rect(0, 0, 385, 175), panel.Require<RectangleTransform>("Bar").Rect);
        // Positions count from the middle of the panel: -200 + 10 = -190 and -100 + 20 = -80.
        Assert.Equal(new Vector3(-190, -80, 0), panel.Find("Bar")!.LocalPosition);
    }

    [Theory]
    [InlineData(""" "Gizmo": {} """, "there is no component \"Gizmo\"")]
    [InlineData(""" "Gadget": { "colour": 1 } """, "Gadget has no field \"colour\"; it has Enabled, pages")]
    [InlineData(""" "Gadget": { "Score": 1 } """, "Gadget has no field \"Score\"")]
    [InlineData(""" "Gadget": { "Tint": "red" } """, "Gadget.Tint: \"red\" is not a colour")]
    [InlineData(""" "Gadget": { "Wrap": "7" } """, "Gadget.Wrap: \"7\" is not one of Clamp, Repeat")]
    [InlineData(""" "Gadget": { "secret": 1.5 } """, "Gadget.secret: 1.5 is not a whole number")]
    [InlineData(""" "Gadget": { "pages": [{ "txt": "" }] } """, "Gadget.pages: Page has no field \"txt\"")]
    [InlineData(""" "Gadget": { "Sprite": "ui/dash" } """, "Gadget.Sprite: there is no Sprite \"ui/dash\"")]
    [InlineData(""" "Gadget": { "Friend": ".." } """, "Gadget.Friend: \"..\" has no Gadget")]
    [InlineData(""" "Gadget": { "Other": "../Nobody" } """, "Gadget.Other: there is no object \"../Nobody\"")]
    [InlineData(""" "Gadget": { "Changed": ".:Gadget.Say" } """, "Gadget.Changed: Gadget has no public method \"Say\"")]
    [InlineData(""" "Template": "Machine", "Overrides": { "Prat": {} } """, "there is no \"Prat\" to override")]
    [InlineData(""" "Template": "Machine", "/Part": {} """, "the template has a child \"Part\" already")]
    public void AFaultNamesItsFileAndObjectAndSparesTheRest(string entries, string fault)
    {
        // Double braces insert the entries and single ones are plain JSON. Sound follows the
        // faulty child, so finding it shows that building went on.
        engine.AddResources(("Bad.template.json", $$"""{ "/Child": { {{entries}} }, "/Sound": {} }"""));

        Assert.NotNull(Resources.Load<SceneObject>("Bad")!.Transform.Find("Sound"));
        Assert.StartsWith($"resources/Bad.template.json: Bad/Child: {fault}", Assert.Single(engine.TakeErrors()));
    }

    [Theory]
    [InlineData("{\n  \"Tag\" \"x\" }", "line 2: ")]
    [InlineData("""{ "/Inner": { "Template": "Bad" } }""", "Bad/Inner: resources/Bad.template.json contains itself")]
    public void ATemplateThatCannotBeBuiltLeavesNothingBehind(string json, string fault)
    {
        engine.AddResources(("Bad.template.json", json));

        Assert.Null(Resources.Load<SceneObject>("Bad"));
        Assert.StartsWith($"resources/Bad.template.json: {fault}", Assert.Single(engine.TakeErrors()));
        // FindAll counts templates too, so an empty result means that no half-built object was
        // left behind.
        Assert.Empty(SceneObject.FindAll());
    }
}
