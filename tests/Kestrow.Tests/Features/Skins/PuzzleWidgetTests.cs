/*
 * Runs the puzzle widget inside a booted game. Most tests build a tile with PuzzleTemplates,
 * describe a puzzle by asset keys through Shipped, pass it to Setup and read back sprites, sizes
 * and sibling order, stepping frames where loading or movement needs time. The first test skips
 * the widget and checks the booted game's own puzzle data against the asset store. The game is
 * booted before a tile is built or an asset is loaded.
 */
using Kestrow.Features.Skins.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Platform.UI;
using Quillbrook.Model;

namespace Kestrow.Tests.Features.Skins;

/// <summary>The puzzle picture widget: its pictures loaded by reference, their sizes, the deferred reveal and the frame's clip.</summary>
public sealed class PuzzleWidgetTests
{
    /// <summary>
    /// The claimed piece indices of a full 3 × 3 grid, counted row by row. Tests that pass fewer
    /// leave the other pieces unclaimed.
    /// </summary>
    private static readonly int[] All = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>
    /// The keys follow pack and puzzle, so (1, 2) gives "Puzzle 1 2 Piece 0"; patternId chooses the
    /// cut and does not enter a key. With fewer than nine pieces, the later ones have no reference
    /// at all.
    /// </summary>
    private static PuzzleData Shipped(int pack, int puzzle, int patternId, int pieces = 9) => new()
    {
        Name = "Test",
        PatternId = patternId,
        IconReference = new AssetReference($"Puzzle {pack} {puzzle}"),
        PatternReference = new AssetReference($"Puzzle {pack} {puzzle} Pattern"),
        PieceReferences = Enumerable.Range(0, pieces).Select(k => new AssetReference($"Puzzle {pack} {puzzle} Piece {k}")).ToArray(),
    };

    [Fact]
    public void Every_picture_the_shipped_packs_name_loads_with_its_knobs_where_the_cut_moves_them()
    {
        using var game = GameHarness.Boot();
        var puzzles = game.Game.GetGroup(GameMatcher.PuzzleIndex).GetEntities();
        // Without this count the loop below would pass on an empty group.
        Assert.Equal(6, puzzles.Length);
        foreach (var data in puzzles.Select(p => p.puzzleData.Value))
        {
            // A sprite can load and still name an icon that is not registered, so both are
            // checked.
            Sprite Load(AssetReference? reference)
            {
                Assert.True(global::Kestrow.Views.AssetCatalog.Assets.Store.TryLoad<Sprite>(reference!.Key, out var sprite, out var error), error?.Message);
                Assert.True(IconRegistry.Exists(sprite.Icon!), sprite.Icon);
                return sprite;
            }
            Assert.Equal(new System.Numerics.Vector2(900, 900), Load(data.IconReference).NativeSize);
            Assert.Equal(new System.Numerics.Vector2(900, 900), Load(data.PatternReference).NativeSize);
            var (sx, sy) = PuzzlePieceView.KnobSigns(data.PatternId);
            for (var k = 0; k < 9; k++)
            {
                // A knob stands out towards the neighbour the cut moves the picture to; the grid's edge has none.
                var (column, row) = (k % 3, k / 3);
                // A knob adds 40 to the 300 cell on its axis. With sx = -1, column 0 gives -1 and
                // stays 300 wide, while columns 1 and 2 give 0 and 1 and are 340.
                var expected = new System.Numerics.Vector2(column + sx is >= 0 and <= 2 ? 340 : 300, row + sy is >= 0 and <= 2 ? 340 : 300);
                Assert.Equal(expected, Load(data.PieceReferences[k]).NativeSize);
            }
        }
    }

    /// <summary>
    /// The side is 900 times the scale and the multipliers go the other way: at a third, 2.05
    /// becomes 6.15 and 2.7675 becomes 8.3025, which keeps borders in proportion.
    /// </summary>
    [Theory]
    [InlineData(1f / 3, 6.15f, 8.3025f, 300)]
    [InlineData(1f, 2.05f, 2.7675f, 900)]
    public void A_complete_puzzle_shows_only_its_finished_picture_sized_from_the_outline(float scale, float complete, float mask, float side)
    {
        using var game = GameHarness.Boot();
        var widget = PuzzleTemplates.Tile(null).Puzzle!;
        widget.Setup(Shipped(0, 0, 0), All, true, scale, false, null);
        game.RunFrames(30);
        Assert.True(widget.IsShowingComplete);
        Assert.False(widget.Pattern!.SceneObject.ActiveSelf);
        Assert.Equal(("Puzzle 0 0", 1f), (widget.CompleteImage!.Sprite!.Name, widget.CompleteImage.Alpha));
        Assert.All(widget.Pieces, piece => Assert.Null(piece.Piece!.Sprite));
        Assert.Equal(complete, widget.CompleteImage.Image.PixelsPerUnitMultiplier, 4);
        Assert.Equal(mask, widget.Mask!.Image.PixelsPerUnitMultiplier, 4);
        Assert.All(new[] { widget.Mask, widget.CompleteImage, widget.Pattern },
            image => Assert.Equal(new System.Numerics.Vector2(side, side), image.SceneObject.RectTransform().SizeDelta));
    }

    [Fact]
    public void A_reveal_asked_before_the_piece_picture_arrives_runs_when_it_arrives_and_flies_unclipped_on_top()
    {
        using var game = GameHarness.Boot();
        var widget = PuzzleTemplates.Tile(null).Puzzle!;
        var piece = widget.Pieces[4];
        // Kept to prove that the flight's move to the top is undone on landing.
        var order = piece.SceneObject.Transform.SiblingIndex;
        var landed = 0;
        widget.Reveal(4, _ => landed++);
        // As many frames as the flight gets further down, so a count still at zero means the
        // reveal is waiting, not merely slow.
        game.RunFrames(100);
        Assert.True(piece.IsRevealPending);
        Assert.Equal(0, landed);

        // Cut 3 moves knobbed pieces left and up: the middle piece's 340 × 340 picture sits 20 left and 20 up.
        widget.Setup(Shipped(1, 0, 3), [], false, 1, false, null);
        // Setup itself starts the waiting reveal, before any frame has run.
        Assert.False(piece.IsRevealPending);
        game.RunFrames(1);
        // Checked in mid-flight: a maskable image would be cut off at the frame, and the last
        // sibling draws over the others.
        Assert.False(piece.Piece!.Image.Maskable);
        Assert.Equal(piece.SceneObject.Transform.Parent!.ChildCount - 1, piece.SceneObject.Transform.SiblingIndex);
        game.RunFrames(100);
        Assert.Equal(1, landed);
        Assert.True(piece.IsShown && piece.Piece.Image.Maskable);
        Assert.Equal(order, piece.SceneObject.Transform.SiblingIndex);
        // The 40 of knob lies on one side of each axis, so the centre shifts by half of it;
        // positive y is up.
        Assert.Equal(new System.Numerics.Vector2(-20, 20), piece.RectTransform!.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(340, 340), piece.RectTransform.SizeDelta);
        // The unclaimed pieces stay transparent.
        Assert.DoesNotContain(widget.Pieces, p => p != piece && p.IsShown);
    }

    [Fact]
    public void A_picture_that_does_not_load_leaves_a_plain_piece_and_says_so()
    {
        // Opened before the game, so it catches lines from the start and is disposed after it.
        using var log = new LogCapture("PuzzlePictureLoad");
        using var game = GameHarness.Boot();
        var widget = PuzzleTemplates.Tile(null).Puzzle!;
        var data = Shipped(0, 0, 0, pieces: 2);
        // Three cases in one puzzle: piece 0 loads, piece 1 has a key that fails, and pieces 2 to
        // 8 have no reference.
        data.PieceReferences[1] = new AssetReference("Puzzle 9 9 Piece 1");
        widget.Setup(data, All, false, 1, false, null);
        game.RunFrames(30);
        Assert.Equal("Puzzle 0 0 Piece 0", widget.Pieces[0].Piece!.Sprite!.Name);
        Assert.All(widget.Pieces.Skip(1), piece =>
        {
            Assert.True(piece.IsShown);
            // The plain piece still has a sprite, only one without an icon, so it is drawn at the
            // bare cell size.
            Assert.Null(piece.Piece!.Sprite!.Icon);
            Assert.Equal(new System.Numerics.Vector2(300, 300), piece.RectTransform!.SizeDelta);
        });
        Assert.Contains(log.Lines, line => line.Contains("'Puzzle 9 9 Piece 1' of its piece 1 did not load"));
        // Nine pieces less the two references leaves seven; the failed key is reported by the
        // other message.
        Assert.Equal(7, log.Lines.Count(line => line.Contains("names no picture for its piece")));
    }

    [Fact]
    public void A_destroyed_widget_lets_its_pictures_go()
    {
        using var game = GameHarness.Boot();
        var tile = PuzzleTemplates.Tile(null);
        var widget = tile.Puzzle!;
        widget.Setup(Shipped(1, 2, 0), [0], false, 1, false, null);
        var piece = widget.Pieces[0].Piece!.Sprite;
        var pattern = widget.Pattern!.Sprite;
        // Gives up its own hold at once, so that this probe does not keep the picture shared for
        // the next check.
        Sprite Again(string key)
        {
            var handle = global::Kestrow.Views.AssetCatalog.Assets.Store.LoadAssetAsync<Sprite>(key);
            handle.Release();
            return handle.Result!;
        }
        // While shown, a load of the same picture shares it; once the widget is gone a load reads it afresh.
        Assert.Same(piece, Again("Puzzle 1 2 Piece 0"));
        tile.SceneObject.Destroy();
        // Lets the destruction run its course before the pictures are asked for again.
        game.RunFrames(1);
        Assert.NotSame(piece, Again("Puzzle 1 2 Piece 0"));
        Assert.NotSame(pattern, Again("Puzzle 1 2 Pattern"));
    }
}
