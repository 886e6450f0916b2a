/*
 * Guards the reference of script bindings in two ways: the committed document must equal the
 * generated text, and a few sample lines pin down how signatures are written.
 */
namespace Moravell.Tests;

public sealed class ReferenceTests
{
    [Fact]
    public void TheCommittedReferenceIsTheOneThatTheBindingsGive()
    {
        // Compared as one exact string, so even a change of white space in either text fails.
        var committed = File.ReadAllText(Path.Combine(Repository.Root, "docs", "reference.md"));

        Assert.True(
            committed == LuaBinder.Reference,
            "docs/reference.md is out of date: write it again with `moravell-dev reference --out docs/reference.md`.");
    }

    [Fact]
    public void TheReferenceShowsSignaturesAsScriptsCallThem()
    {
        var reference = LuaBinder.Reference;

        Assert.Contains("### `DragLineManagerUgui`", reference);
        // A dot marks what is reached through the class or as a field, a colon what is called on
        // an object.
        Assert.Contains("| `.StaticStartDrag(position: Vector3, color: int)` | static function |", reference);
        Assert.Contains("| `:StartDrag(position: Vector3, color: int)` | function |", reference);
        Assert.Contains("| `.unitLenth: float` | variable |", reference);
    }
}
