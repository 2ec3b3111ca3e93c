using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Skins.Puzzle.Views;

/// <summary>
/// One pack, linked to its pack entity: its name, a tile per puzzle and the reward skin's picture, marked once the
/// skin is owned. It shows the pack as it was when linked.
/// </summary>
public sealed class PuzzleUiView : EngineView
{
    public const string TemplateName = "PuzzleUiView";

    public UiLabel? PuzzlePackTitle;
    public Transform? PuzzleParent;
    public UiImage? RewardIcon;
    public UiImage? SkinClaimedIcon;

    private AssetHandle<Sprite>? _iconOperationHandle;
    private readonly List<PuzzleUi> _tiles = new();

    public IReadOnlyList<PuzzleUi> Tiles => _tiles;

    /// <summary>The reward picture's load, while the view holds one.</summary>
    public AssetHandle<Sprite>? IconOperationHandle => _iconOperationHandle;

    /// <summary>
    /// A pack's shown name: the text of "Puzzle.Pack." and its configured name without spaces ("Road Trip" is
    /// "Puzzle.Pack.RoadTrip") in the player's language, else the configured name as it stands (a configured name
    /// alone left the pack's title English on a German or Spanish screen).
    /// </summary>
    public static string Title(Localization texts, string name)
    {
        var key = "Puzzle.Pack." + name.Replace(" ", "", StringComparison.Ordinal);
        return texts.Has(key) ? texts[key] : name;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // A pooled popup links its pack view again: the last pack's tiles and picture go first.
        if (_linkedEntity is not null) Unlink();
        ClearTiles();
        base.Link(contexts, entity);
        var data = entity.puzzlePackData.Value;
        if (PuzzlePackTitle is not null) PuzzlePackTitle.Text = Title(contexts.app.Texts(), data.Name);
        if (PuzzleParent is not null)
        {
            for (var j = 0; j < data.Puzzles.Length; j++)
            {
                if (Assets.Instantiate<PuzzleUi>(false, PuzzleUi.TemplateName, PuzzleParent) is not { } tile) continue;
                _tiles.Add(tile);
                if (contexts.game.GetEntityWithPuzzleIndex(entity.puzzlePack.Value, j) is { } puzzle) tile.Link(contexts, puzzle);
            }
        }
        if (contexts.game.GetEntityWithSkinId(data.RewardSkinName) is { hasSkinData: true } skin)
        {
            if (RewardIcon is not null) SkinIconLoad.Load(skin.skinData.Value, RewardIcon, ref _iconOperationHandle);
            if (SkinClaimedIcon is not null) SkinClaimedIcon.Alpha = skin.isSkinUnlocked ? 1 : 0;
        }
    }

    public override void Unlink()
    {
        SkinIconLoad.Release(ref _iconOperationHandle);
        base.Unlink();
    }

    private void ClearTiles()
    {
        foreach (var tile in _tiles) tile.SceneObject.Destroy();
        _tiles.Clear();
    }

    protected override void OnDestroyed() => Unlink();
}
