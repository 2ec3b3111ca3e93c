using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>A puzzle tile of the collection screen, linked to its puzzle; a tap opens the puzzle in the piece popup's browse mode.</summary>
public sealed class PuzzleUi : EngineView, IPointerClickHandler
{
    public const string TemplateName = "PuzzleUi";

    public Puzzle? Puzzle;
    /// <summary>A shine passed on to the puzzle widget.</summary>
    public UiAnimation? Glint;

    /// <summary>Tiles show their puzzle at a third of the popup's size.</summary>
    public const float TileScale = 1f / 3;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Puzzle?.Setup(entity.puzzleData.Value, entity.hasPuzzleState ? entity.puzzleState.Value : [], entity.isPuzzleCompleted, TileScale, isSelected: false, Glint);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_contexts is not { } contexts || _linkedEntity is not { hasPuzzleIndex: true } puzzle) return;
        var popup = contexts.game.CreateGamePopup(PuzzleUiPopupView.TemplateName, false);
        popup.ReplaceSelectedPuzzle(new PuzzleIndexData(puzzle.puzzleIndex.PackIndex, puzzle.puzzleIndex.PuzzleIndex));
    }

    protected override void OnDestroyed() => Unlink();
}
