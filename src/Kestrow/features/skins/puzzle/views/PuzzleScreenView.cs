using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// The collection screen: every pack with its puzzles and reward skin; a tap on a puzzle opens it in the piece popup.
/// Its close button is the screen's back button, wired by the template.
/// </summary>
public sealed class PuzzleScreenView : ModalUiScreen, IModalDelegate
{
    public const string TemplateName = "PuzzlesScreen";

    public Transform? PuzzleParent;
    public UiButtonBase? CloseButton;

    private readonly List<PuzzleUiView> _puzzleUiViews = new();
    private Varnix.IGroup<GameEntity>? _puzzlePackDatas;

    public IReadOnlyList<PuzzleUiView> Packs => _puzzleUiViews;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The game UI does not hide behind the collection screen.
        entity.isGameUiIgnoreModal = true;
        Clear();
        _puzzlePackDatas = contexts.game.GetGroup(GameMatcher.PuzzlePackData);
        if (PuzzleParent is null) return;
        foreach (var pack in _puzzlePackDatas.GetEntities().OrderBy(p => p.puzzlePack.Value))
        {
            if (Assets.Instantiate<PuzzleUiView>(false, PuzzleUiView.TemplateName, PuzzleParent) is not { } view) continue;
            view.Link(contexts, pack);
            _puzzleUiViews.Add(view);
        }
    }

    public void AddListeners() { }

    public void RemoveListeners() { }

    private void Clear()
    {
        foreach (var view in _puzzleUiViews)
        {
            view.Unlink();
            view.SceneObject.Destroy();
        }
        _puzzleUiViews.Clear();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        Clear();
        base.OnDestroyed(entity);
    }
}
