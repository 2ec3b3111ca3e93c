using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>A puzzle tile of the collection screen; a tap opens the puzzle in the piece popup's browse mode.</summary>
public sealed class PuzzleUi : SceneComponent
{
    public Puzzle? Puzzle;
    /// <summary>A shine passed on to the puzzle widget.</summary>
    public UiAnimation? Glint;
    public UiButtonBase? Button;

    /// <summary>Tiles show their puzzle at a third of the popup's size.</summary>
    public const float TileScale = 1f / 3;

    private Contexts? _contexts;
    private GameEntity? _puzzle;

    public void Link(Contexts contexts, GameEntity puzzle)
    {
        _contexts = contexts;
        _puzzle = puzzle;
        Puzzle?.Setup(puzzle.puzzleData.Value, puzzle.hasPuzzleState ? puzzle.puzzleState.Value : [], puzzle.isPuzzleCompleted, TileScale, isSelected: false, Glint);
        Button?.AddClickListener(_ => Open());
    }

    public void Open()
    {
        if (_contexts is not { } contexts || _puzzle is not { hasPuzzleIndex: true } puzzle) return;
        var popup = contexts.game.CreateGamePopup(PuzzleUiPopupView.TemplateName, false);
        popup.ReplaceSelectedPuzzle(new PuzzleIndexData(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex));
    }
}
