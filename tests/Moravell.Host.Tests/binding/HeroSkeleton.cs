namespace Moravell.Tests;

/// <summary>A skeleton of one bone and one slot, with an animation that turns it and sends an event.</summary>
internal static class HeroSkeleton
{
    public const string Name = "hero";

    private const string Skeleton = """
        {
          "Atlas": "hero",
          "Bones": [{ "Name": "root" }],
          "Slots": [{ "Name": "body", "Bone": "root", "Attachment": "body" }],
          "Skins": { "default": { "body": { "body": {} } } },
          "Events": { "step": {} },
          "Animations": {
            "walk": { "Bones": { "root": { "Rotate": [[0, 0], [0.5, 90]] } }, "Events": [[0.25, "step"]] },
            "idle": { "Duration": 1 }
          }
        }
        """;

    /// <summary>Puts the skeleton, its atlas and its picture among the resources, under <see cref="Name"/>.</summary>
    public static void AddTo(HeadlessEngine engine) => engine.AddResources(
        ("hero.skeleton.json", Skeleton),
        ("hero.atlas.json", """{ "Texture": "hero", "Regions": { "body": [0, 0, 4, 4] } }"""),
        ("hero.png", InlineContent.Picture()));
}
