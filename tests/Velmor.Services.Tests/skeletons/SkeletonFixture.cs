using System.Text;
using Velmor.Skeletons;

namespace Velmor.Services.Tests;

/// <summary>
/// A small skeleton: a body on the root, an arm on it and a hand on the arm, with an atlas of three regions.
/// </summary>
internal static class SkeletonFixture
{
    public const string Json = """
        {
          "Atlas": "hero",
          "Bones": [
            { "Name": "root" },
            { "Name": "arm", "Parent": "root", "Position": [10, 0] },
            { "Name": "hand", "Parent": "arm", "Position": [5, 0] }
          ],
          "Slots": [
            { "Name": "body", "Bone": "root", "Attachment": "body" },
            { "Name": "hand", "Bone": "hand", "Attachment": "fist", "Color": "#FF0000" }
          ],
          "Skins": {
            "default": {
              "body": { "body": { "Size": [4, 8] } },
              "hand": { "fist": {}, "open": { "Region": "palm" } }
            },
            "gloved": { "hand": { "fist": { "Region": "palm", "Size": 1 } } }
          },
          "Events": { "step": { "Int": 1, "String": "left" } },
          "Animations": {
            "wave": {
              "Bones": {
                "arm": { "Rotate": [[0, 0], [1, 90]] },
                "hand": { "Move": [[0, 0, 0], [0.5, 4, 0, "hold"], [1, 8, 8]] }
              },
              "Slots": {
                "hand": { "Attachment": [[0, "fist"], [0.5, "open"]], "Color": [[0, "#FFFFFF"], [1, "#00000000"]] }
              },
              "Events": [[0, "step"], [0.5, "step", { "Int": 2, "String": "right" }]]
            },
            "rest": { "Bones": { "arm": { "Rotate": [[0, 0]] } }, "Duration": 1 }
          },
          "Mix": { "Default": 0.1, "wave": { "rest": 0.5 } }
        }
        """;

    /// <summary>The atlas's texture is 16 x 16 pixels, and its regions lie in its bottom row.</summary>
    public const string AtlasJson = """
        { "Texture": "hero", "Regions": { "body": [0, 0, 4, 8], "fist": [4, 0, 2, 2], "palm": [8, 0, 4, 4] } }
        """;

    public static Atlas NewAtlas()
    {
        var texture = new Texture2D(16, 16);
        return new Atlas(texture, [
            new AtlasRegion("body", texture, new Rect(0, 0, 4, 8)),
            new AtlasRegion("fist", texture, new Rect(4, 0, 2, 2)),
            new AtlasRegion("palm", texture, new Rect(8, 0, 4, 4))]);
    }

    public static SkeletonData Read(string json = Json) =>
        SkeletonJson.ReadSkeletonData(Encoding.UTF8.GetBytes(json), [NewAtlas()]);

    /// <summary>The files of a bundle that holds the skeleton as "hero", with its atlas and texture.</summary>
    public static InlineFile[] Files(string json = Json) =>
        [("hero.skeleton.json", json), ("hero.atlas.json", AtlasJson), ("hero.png", InlineContent.Picture(16, 16))];
}
