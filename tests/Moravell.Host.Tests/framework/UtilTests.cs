/*
 * Checks the helpers in Util, Qelt.Util and CryptClass: number conversion, byte order, digests,
 * decompression, child search, animator and shader handling, and encryption. The tests do not
 * build on each other. Each gets a new headless engine, which supplies files, metadata, resources
 * and frames where a helper needs them. `Add` builds the object trees for the search and shader
 * tests.
 */
using System.IO.Compression;
using System.Text;

namespace Moravell.Tests;

public sealed class UtilTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void NumbersRoundToTheNearestAndTiesToEven()
    {
        // 2.125 lies exactly halfway between 2.12 and 2.13 and goes to the even digit. Numbers
        // given as text are accepted too.
        Assert.Equal([2.12f, 2.35f, 1.5f], new object[] { 2.125, 2.345, "1.499" }.Select(Util.Float));
        Assert.Equal([2, 4, -3, 17], new object[] { 2.5, 3.5, -2.6, "17" }.Select(Util.Int));
        // A colour without an alpha is opaque, hence the final FF; 0.5 * 255 = 127.5 becomes 128,
        // which is 80 in hex.
        Assert.Equal("FF8000FF", Qelt.Util.ToHex(new Color(1, 0.5f, 0)));
    }

    [Fact]
    public void IntegersTravelBigEndianAndAWrongLengthReadsAsZero()
    {
        Assert.Equal([0x12, 0x34], Qelt.Util.ToBytes((short)0x1234));
        Assert.Equal(-2, Qelt.Util.ToInt([0xFF, 0xFF, 0xFF, 0xFE]));
        // The value does not fit in 32 bits, so the upper four bytes have to survive the round
        // trip as well.
        Assert.Equal(-5_000_000_000, Qelt.Util.ToLong(Qelt.Util.ToBytes(-5_000_000_000)));
        Assert.Equal(0, Qelt.Util.ToShort([1, 2, 3]));
    }

    [Fact]
    public void DigestsAreTheStandardOnesAndAFailureSaysWhereItCameFrom()
    {
        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", Util.md5("a"));
        Assert.Equal(Util.md5("勇者"), Util.md5file(engine.Folder.Write("file", "勇者")));
        // `Throws` demands the exact type, so the helper has to raise a plain IOException and not
        // let the derived FileNotFoundException through.
        var error = Assert.Throws<IOException>(() => Util.md5file(engine.Folder["missing"]));
        Assert.StartsWith("md5file() fail, error:", error.Message);
    }

    [Fact]
    public void AnEmptyWebAddressInTheMetaDataGivesTheBuiltInOne()
    {
        engine.Activity.Meta["WEB_URL"] = "";
        Assert.Equal("http://localhost:81", Util.GetWebUrl());
    }

    [Fact]
    public void AGzipStreamGivesItsTextOnlyWhenItIsWhole()
    {
        const string Text = "勇者 and a dragon, and a dragon";
        var zipped = new MemoryStream();
        // The gzip trailer is written only when the zipper is disposed, so the bytes may be taken
        // only after this block.
        using (var zipper = new GZipStream(zipped, CompressionLevel.Optimal))
            zipper.Write(Encoding.UTF8.GetBytes(Text));
        var whole = zipped.ToArray();

        Assert.Equal(Text, Util.Decompress(whole));
        // `DecompressStr` expects the stream without its first eight bytes.
        Assert.Equal(Text, Util.DecompressStr(whole[8..]));
        // Cuts the stream at each possible length, from nothing to one byte short, so a cut inside
        // the trailer must fail too.
        for (var length = 0; length < whole.Length; length++)
        {
            Assert.ThrowsAny<Exception>(() => Util.Decompress(whole[..length]));
            // `Skip` gives an empty array for short prefixes. Slicing with [8..] would itself
            // throw there, and the assertion would pass without testing the helper.
            Assert.ThrowsAny<Exception>(() => Util.DecompressStr([.. whole[..length].Skip(8)]));
        }
    }

    [Fact]
    public void FindChildTriesThePathFirstAndThenEachChildInDepth()
    {
        var root = new SceneObject("Root").Transform;
        var deep = Add(Add(Add(root, "First"), "Middle"), "Wanted");
        Add(Add(root, "Second"), "Wanted");
        // The search goes all the way down through "First" before it looks at "Second", so the
        // deeper match wins.
        Assert.Same(deep, Util.FindChild(root, "Wanted"));
        // The path does not start at the root, but it resolves from "First" as the search
        // descends.
        Assert.Same(deep, Util.FindChild(root, "Middle/Wanted"));
        Assert.Null(Util.FindChild(root, "Missing"));

        // The new direct child is added last, yet it is found first, because the path from the
        // root is tried before any descent.
        Assert.Same(Add(root, "Wanted"), Util.FindChild(root, "Wanted"));
    }

    [Fact]
    public void AFixedAnimatorHoldsStillForTheRestOfTheFrameAndRunsAgainInTheNext()
    {
        var animator = new SceneObject().AddComponent<Animator>();
        Util.FixAnimationFrame(animator);
        Assert.False(animator.Enabled);

        engine.Step();
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void ActiveRenderersGetTheBuiltInShaderOfTheSameName()
    {
        const string Source = "vec4 shade() { return tint; }";
        engine.AddResources(("shaders/plain.shader", Source));
        var root = new SceneObject();
        var builtIn = Resources.Load<Shader>("shaders/plain")!;
        var (shown, hidden) = (AddMaterial(isActive: true), AddMaterial(isActive: false));
        Util.FixABSkeletonShaderBug(root);

        Assert.Same(builtIn, shown.Shader);
        // Both materials start with their own shader of the same name and source, so only identity
        // tells whether it was replaced. The inactive renderer is passed over.
        Assert.NotSame(builtIn, hidden.Shader);

        Material AddMaterial(bool isActive)
        {
            var child = Add(root.Transform, "Piece").SceneObject;
            child.SetActive(isActive);
            return child.AddComponent<MeshRenderer>().SharedMaterial = new(new Shader(Source) { Name = builtIn.Name });
        }
    }

    [Fact]
    public void TheCipherNeverHandsBackThePlainText()
    {
        var key = CryptClass.EncryptKey;
        Assert.Equal("print('你好')", CryptClass.DecryptDES(CryptClass.EncryptDES("print('你好')", key), key));
        Assert.Throws<ArgumentException>(() => CryptClass.EncryptDES("secret", "short"));
        // "AAAA" is valid Base64 but decodes to three bytes, less than one eight-byte DES block.
        // Bad input must not raise an exception.
        Assert.All(["", "not Base64!", "AAAA"], text => Assert.Equal("", CryptClass.DecryptDES(text, key)));
    }

    private static Transform Add(Transform parent, string name)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(parent);
        return child;
    }
}
