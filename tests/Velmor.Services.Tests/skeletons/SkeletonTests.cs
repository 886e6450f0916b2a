/*
 * Checks how the skeleton's JSON is read, how faults in it are worded, and how bones and skins
 * behave at run time. `SkeletonFixture` supplies the JSON and atlas; the fault cases change one
 * piece of that text, so they depend on its exact spelling. Skeleton data and mixes are read by
 * separate calls, the mixes second, because they refer to animations in the data. Changes to a
 * bone's local values show in its world values only after `UpdateWorldTransform`.
 */
using System.Text;
using Velmor.Skeletons;

namespace Velmor.Services.Tests;

public sealed class SkeletonTests
{
    [Fact]
    public void ReadsBonesSlotsSkinsEventsAnimationsAndMixes()
    {
        var data = SkeletonFixture.Read();

        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(bone => bone.Name));
        Assert.Equal(("arm", 5f), (data.Bones[2].Parent!.Name, data.Bones[2].X));
        Assert.Equal((new Color(1, 0, 0), "fist"), (data.Slots[1].Color, data.Slots[1].AttachmentName));
        // The fixture gives "fist" no region or size, so it takes the region of its own name and
        // that region's 2 x 2 pixels.
        Assert.Equal(new Vector2(2, 2), data.DefaultSkin!.GetAttachment(1, "fist")!.Size);
        Assert.Equal("palm", data.DefaultSkin.GetAttachment(1, "open")!.Region.Name);
        // Wave lasts until its last key at 1 s; rest has only a key at 0 and gets its length from
        // "Duration".
        Assert.Equal([1f, 1f], data.Animations!.Select(animation => animation.Duration));

        var mixes = new AnimationStateData(data);
        SkeletonJson.ReadMixes(ContentJson.ParseObject(Encoding.UTF8.GetBytes(SkeletonFixture.Json)), mixes);
        var (wave, rest) = (data.FindAnimation("wave")!, data.FindAnimation("rest")!);
        // A mix has a direction: wave to rest has its own time, while rest to wave falls back to
        // the default.
        Assert.Equal((0.5f, 0.1f), (mixes.GetMix(wave, rest), mixes.GetMix(rest, wave)));
    }

    [Theory]
    [InlineData("\"Bone\": \"root\"", "\"Bone\": \"leg\"", "Slots/body: there is no bone \"leg\"")]
    [InlineData("{ \"Name\": \"root\" }", "{ \"Name\": \"root\" }, { \"Name\": \"tail\" }", "Bones/tail: only the first bone has no parent")]
    [InlineData("\"open\": { \"Region\": \"palm\" }", "\"open\": {}", "Skins/default/hand/open: no atlas has the region \"open\"")]
    [InlineData("[[0, 0], [1, 90]]", "[[1, 90], [0, 0]]", "Animations/wave/Bones/arm/Rotate: a key at 0 comes after one at 1")]
    [InlineData("[0.5, \"open\"]", "[0.5]", "Animations/wave/Slots/hand/Attachment: [0.5] is not a key [time, value]")]
    [InlineData("[0, \"step\"]", "[0, \"jump\"]", "Animations/wave/Events: there is no event \"jump\"")]
    [InlineData("\"rest\": 0.5", "\"sleep\": 0.5", "Mix/wave/sleep: there is no animation \"sleep\"")]
    public void AFaultNamesItsPlaceInTheFile(string part, string replacement, string fault)
    {
        var json = SkeletonFixture.Json.Replace(part, replacement, StringComparison.Ordinal);
        // `Replace` returns the text unchanged when it finds nothing, so this shows at once that a
        // case no longer matches the fixture.
        Assert.NotEqual(SkeletonFixture.Json, json);

        var error = Assert.Throws<ContentException>(() =>
        {
            var data = SkeletonFixture.Read(json);
            // The case with "sleep" spoils only the "Mix" section, which this call reads.
            SkeletonJson.ReadMixes(ContentJson.ParseObject(Encoding.UTF8.GetBytes(json)), new AnimationStateData(data));
        });

        Assert.Equal(fault, error.Message);
    }

    [Fact]
    public void ChildrenFollowTheirParentsAndTheSkeletonsScaleMirrorsThemAll()
    {
        var skeleton = new Skeleton(SkeletonFixture.Read());
        var (arm, hand) = (skeleton.FindBone("arm")!, skeleton.FindBone("hand")!);
        (arm.Rotation, arm.ScaleX, arm.ScaleY, hand.Rotation) = (90, 2, 2, -90);

        skeleton.UpdateWorldTransform();

        // The hand's offset of 5 is doubled by the arm's scale and turned by 90 degrees to (0,
        // 10), then added to the arm's (10, 0).
        Assert.Equal(new Vector2(10, 10), Rounded(hand.WorldX, hand.WorldY));
        // The rotations cancel out, 90 - 90 = 0, while the scale of 2 is passed on. A local step
        // of 1 is therefore 2 in the world, from 10 to 12 below.
        Assert.Equal(new Vector2(0, 2), Rounded(hand.WorldRotation, hand.WorldScaleX));
        Assert.Equal(new Vector2(12, 10), Rounded(hand.LocalToWorld(new Vector2(1, 0))));
        Assert.Equal(new Vector2(1, 0), Rounded(hand.WorldToLocal(hand.LocalToWorld(new Vector2(1, 0)))));

        (skeleton.X, skeleton.ScaleX) = (100, -1);
        skeleton.UpdateWorldTransform();
        // The mirrored X is 100 - 10 = 90; Y is untouched.
        Assert.Equal(new Vector2(90, 10), Rounded(hand.WorldX, hand.WorldY));
    }

    [Fact]
    public void ASkinShowsItsOwnAttachmentsAndTheDefaultSkinsWhereItHasNone()
    {
        var skeleton = new Skeleton(SkeletonFixture.Read());
        skeleton.SetSkin("gloved");

        // "gloved" has its own "fist", which shows the palm region, but nothing for the body, so
        // that comes from the default skin.
        Assert.Equal(("palm", "body"), (skeleton.Slots[1].Attachment!.Region.Name, skeleton.Slots[0].Attachment!.Name));
        skeleton.SetAttachment("hand", "open");
        Assert.Equal(new Vector2(4, 4), skeleton.Slots[1].Attachment!.Size);
        // Null empties the slot, whereas a name that neither skin knows is an error.
        skeleton.SetAttachment("hand", null);
        Assert.Null(skeleton.Slots[1].Attachment);
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("hand", "claw"));
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("furry"));
    }

    private static Vector2 Rounded(float x, float y) => Rounded(new Vector2(x, y));

    /// <summary>
    /// Turning by 90 degrees leaves tiny float errors, and the vectors are compared exactly.
    /// </summary>
    private static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));
}
