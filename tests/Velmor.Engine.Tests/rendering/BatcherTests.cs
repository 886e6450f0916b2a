/*
 * Checks that the batcher merges quads of one texture into few draw calls without changing what
 * covers what. The tests fill pieces and step a frame; DrawPieces, scheduled in the canvas stage,
 * draws them in list order, and the recorded draws or vertices are examined afterwards.
 */
using CsCheck;

namespace VelmorEngine.Tests;

public sealed class BatcherTests : HeadlessEngine
{
    private readonly Texture2D[] textures = [new(1, 1), new(1, 1), new(1, 1)];
    private readonly List<(Rect Area, int Texture)> pieces = [];

    public BatcherTests() => Engine.Current.Schedule(FrameStage.Canvases, DrawPieces);

    /// <summary>
    /// Twenty rows of 72 make 1440, twice the screen's 720, so 100 of the 200 cells show, and 100 ×
    /// 4 corners is 400 vertices. A label overlaps only its own cell, so the labels can wait until
    /// all cells are drawn.
    /// </summary>
    [Fact]
    public void AGridOfCellsWithLabelsTakesTwoCallsAndLeavesOutWhatIsOffTheScreen()
    {
        for (var cell = 0; cell < 200; cell++)
        {
            var corner = new Vector2(cell % 10 * 100, cell / 10 * 72);
            pieces.Add((new Rect(corner, new Vector2(100, 72)), 0));
            pieces.Add((new Rect(corner, new Vector2(100, 20)), 1));
        }

        Step();

        Assert.Equal([400, 400], Graphics.Draws.Select(draw => draw.Vertices.Count));
    }

    [Fact]
    public void PiecesThatOverlapAreNeverReordered()
    {
        var anyPiece = Gen.Select(Gen.Int[0, 60], Gen.Int[0, 60], Gen.Int[1, 20], Gen.Int[1, 20], Gen.Int[0, 2])
            .Select((x, y, width, height, texture) => (new Rect(x, y, width, height), texture));

        // The samples share the pieces and the engine, so they must run on one thread.
        anyPiece.Array[1, 60].Sample(
            sample =>
            {
                pieces.Clear();
                pieces.AddRange(sample);
                Step();

                var drawn = Graphics.Vertices.Select(vertex => (int)vertex.Color.R).Distinct().ToList();
                Assert.Equal(pieces.Count, drawn.Count);
                // A higher number may be drawn before a lower one only where the two do not
                // overlap.
                Assert.All(drawn.Index(), turn => Assert.DoesNotContain(
                    drawn.Take(turn.Index), earlier => earlier > turn.Item && Overlap(earlier, turn.Item)));
            },
            threads: 1);
    }

    /// <summary>
    /// The comparison is strict, so pieces that merely touch, such as 0 to 10 and 10 to 20, do not
    /// overlap.
    /// </summary>
    private bool Overlap(int one, int other)
    {
        var (first, second) = (pieces[one].Area, pieces[other].Area);
        return Vector2.LessThanAll(Vector2.Max(first.Min, second.Min), Vector2.Min(first.Max, second.Max));
    }

    // Each piece carries its number in its red.
    private void DrawPieces()
    {
        Batcher.Current.BeginOnScreen();
        foreach (var (number, (area, texture)) in pieces.Index())
        {
            // Up to 60 random pieces keep distinct numbers in a byte; the grid's 400 cannot, but
            // that test counts only vertices.
            var quad = new Quad(area, default, new Color32((byte)number, 0, 0));
            Batcher.Current.DrawQuads(quad, Matrix4x4.Identity, textures[texture]);
        }

        Batcher.Current.End();
    }
}
