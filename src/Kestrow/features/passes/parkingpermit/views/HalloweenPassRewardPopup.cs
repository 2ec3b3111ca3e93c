using System.Numerics;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// What a claim or a purchase granted ("HalloweenPass RewardCollectPopup"): a row per reward (a skin by its colour,
/// an item by its currency's icon and amount), the coins first when there are any. Its button closes it. It is the
/// base of the game's chest and pass reward popups.
/// </summary>
public class HalloweenPassRewardPopup : BoosterJackpotCollectPopupView
{
    public const int MaxColumns = 4;

    protected readonly List<SimpleRewardView> _rows = new();

    public IReadOnlyList<SimpleRewardView> Rows => _rows;

    /// <summary>Columns of the grid: as many as rows, four at most.</summary>
    public int Columns { get; private set; }

    /// <summary>The base link, which ends in <see cref="OnLink"/>; then the rows are laid out.</summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Columns = Math.Min(_rows.Count, MaxColumns);
        ArrangeGrid();
    }

    /// <summary>The coins first when the entity carries any, then a row per selected reward.</summary>
    protected override void OnLink()
    {
        Clear();
        if (_contexts is not { } contexts || _linkedEntity is not { } entity || RewardContainer is null) return;
        var rewards = entity.hasHalloweenPassRewardPopupSelectedRewards ? entity.halloweenPassRewardPopupSelectedRewards.Value : new Dictionary<string, int>();
        if (entity.hasHalloweenPassRewardPopupCollectedCoins) _rows.Add(CreateCoinRewardView(contexts, entity.halloweenPassRewardPopupCollectedCoins.Value));
        _rows.AddRange(CreateRewardViews(contexts, rewards));
    }

    /// <summary>The size of one grid cell of the rows.</summary>
    public static readonly Vector2 GridCell = new(150, 190);

    /// <summary>
    /// Lays the rows out in a grid of <see cref="Columns"/> columns from the container's top, each grid row centred,
    /// and grows the panel by the grid rows past the first so a claim-all of a dozen rewards fits.
    /// </summary>
    private void ArrangeGrid()
    {
        if (RewardContainer is null || Columns == 0) return;
        if (RewardContainer.SceneObject.GetComponent<HorizontalLayoutGroup>() is { } layout) layout.Enabled = false;
        var ordered = _rows.OrderBy(r => r.SceneObject.Transform.SiblingIndex).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var inRow = Math.Min(Columns, ordered.Count - i / Columns * Columns);
            var x = (i % Columns - (inRow - 1) / 2f) * GridCell.X;
            var rect = ordered[i].SceneObject.RectTransform();
            rect.Place(new Vector2(0.5f, 1), rect.SizeDelta, new Vector2(x, -(i / Columns) * GridCell.Y));
        }
        var gridRows = (ordered.Count + Columns - 1) / Columns;
        if (UiPopup.Popup?.SceneObject.Transform.Parent?.SceneObject.RectTransform() is { } panel)
        {
            _panelHeight ??= panel.SizeDelta.Y;
            panel.SizeDelta = panel.SizeDelta with { Y = _panelHeight.Value + Math.Max(0, gridRows - 1) * GridCell.Y };
        }
    }

    private float? _panelHeight;

    /// <summary>One row per entry with an id: a currency of the permit's mappings with its amount, else a skin.</summary>
    protected IEnumerable<SimpleRewardView> CreateRewardViews(Contexts contexts, IEnumerable<KeyValuePair<string, int>> rewards)
    {
        if (RewardContainer is null) yield break;
        var mappings = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitSecondaryCurrencyRewardMappings : [];
        foreach (var (id, amount) in rewards)
        {
            if (string.IsNullOrEmpty(id)) continue;
            var row = ParkingPermitTemplates.RewardTile(RewardContainer.SceneObject.Transform);
            var currency = mappings.FirstOrDefault(m => m.Currency == id);
            var data = currency is not null
                ? new PermitRewardData { Type = currency.ParkingPermitRewardType, Amount = amount, RewardId = id }
                : new PermitRewardData { Type = SkinTypeOf(contexts, id), RewardId = id };
            row.Setup(contexts, data);
            yield return row;
        }
    }

    protected SimpleRewardView CreateCoinRewardView(Contexts contexts, int coins)
    {
        var row = ParkingPermitTemplates.RewardTile(RewardContainer!.SceneObject.Transform);
        row.Setup(contexts, new PermitRewardData { Type = ParkingPermitRewardType.BigCoin, Amount = coins });
        row.SceneObject.Transform.SetSiblingIndex(0);
        return row;
    }

    private static ParkingPermitRewardType SkinTypeOf(Contexts contexts, string id) =>
        contexts.game.GetEntityWithSkinId(id) is { hasSkinType: true } skin ? skin.skinType.Value switch
        {
            SkinType.Environment => ParkingPermitRewardType.SkinEnv,
            SkinType.MovingObstacle => ParkingPermitRewardType.SkinGranny,
            SkinType.Trail => ParkingPermitRewardType.SkinTrail,
            _ => ParkingPermitRewardType.SkinCar,
        } : ParkingPermitRewardType.SkinCar;

    private void Clear()
    {
        foreach (var row in _rows) row.SceneObject.Destroy();
        _rows.Clear();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        Clear();
        base.OnDestroyed(entity);
    }
}
