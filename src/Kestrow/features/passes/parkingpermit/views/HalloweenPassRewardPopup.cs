using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// What a claim or a purchase granted ("HalloweenPass RewardCollectPopup"): a row per reward (an item by its
/// currency's icon and amount, a skin by its icon once loaded), the coins first when there are any, under bursting
/// particles. Its accept button closes it. It is the base of the game's chest and pass reward popups.
/// </summary>
public class HalloweenPassRewardPopup : BoosterJackpotCollectPopupView
{
    public const int MaxColumns = 4;
    public const int ParticleBurst = 40;

    /// <summary>How a skin row is made; item and coin rows take the base's row template.</summary>
    public Func<Transform, BoosterJackpotRewardView>? SkinRewardViewPrefab;

    public GridLayoutGroup? _gridLayoutGroup;

    /// <summary>The picture of the coin row.</summary>
    public (string Icon, Color Color) _coinIcon = (GameIcons.Coin, UiPalette.Gold);

    public List<UiConfetti> _particles = new();

    /// <summary>The skin icons being loaded or loaded, let go of when the popup closes.</summary>
    protected readonly List<SkinIconLoad> _iconRefs;

    public HalloweenPassRewardPopup()
    {
        _iconRefs = new List<SkinIconLoad>();
    }

    public IReadOnlyList<SkinIconLoad> IconRefs => _iconRefs;

    /// <summary>Columns of the grid: as many as rewards in the map, four at most.</summary>
    public int Columns { get; protected set; }

    /// <summary>The base link, which ends in <see cref="OnLink"/>; then the rows are laid out.</summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        ArrangeGrid();
    }

    /// <summary>A row per selected reward, the coins first when the entity carries any; the particles play.</summary>
    protected override void OnLink()
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } entity) return;
        var rewards = entity.hasHalloweenPassRewardPopupSelectedRewards ? entity.halloweenPassRewardPopupSelectedRewards.Value : new Dictionary<string, int>();
        Columns = Math.Min(rewards.Count, MaxColumns);
        if (_gridLayoutGroup is not null) _gridLayoutGroup.ConstraintCount = Columns;
        var catalog = contexts.config.hasBoosterJackpotConfig ? contexts.config.boosterJackpot.RewardsCatalog : new RewardsCatalog([]);
        _rewardViews.AddRange(CreateRewardViews(rewards, catalog));
        if (entity.hasHalloweenPassRewardPopupCollectedCoins && CreateCoinRewardView(entity.halloweenPassRewardPopupCollectedCoins.Value) is { } coins)
            _rewardViews.Add(coins);
        foreach (var particles in _particles) particles.Emit(ParticleBurst);
    }

    /// <summary>
    /// One row per entry with an id, in the map's order: a currency of the permit's mappings with its icon and amount,
    /// moved first; any other id is a skin, whose row shows once its icon has loaded.
    /// </summary>
    protected override IEnumerable<BoosterJackpotRewardView> CreateRewardViews(IEnumerable<KeyValuePair<string, int>> rewards, RewardsCatalog rewardsCatalog)
    {
        if (_contexts is not { } contexts || RewardContainer is null) yield break;
        var mappings = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitSecondaryCurrencyRewardMappings : [];
        foreach (var (id, amount) in rewards)
        {
            if (string.IsNullOrEmpty(id)) continue;
            if (mappings.FirstOrDefault(m => m.Currency == id) is { } currency)
            {
                if (RewardViewPrefab is null) continue;
                var row = RewardViewPrefab(RewardContainer.SceneObject.Transform);
                var (icon, color) = CurrencyIcon(contexts, currency.ParkingPermitRewardType);
                row.Setup(icon, color, id);
                row.UpdateValue(amount, true);
                row.SceneObject.Transform.SetSiblingIndex(0);
                yield return row;
            }
            else if ((SkinRewardViewPrefab ?? RewardViewPrefab) is { } template)
            {
                var row = template(RewardContainer.SceneObject.Transform);
                row.RewardIcon?.SceneObject.SetActive(false);
                _iconRefs.Add(SkinIconLoad.Start(contexts, id, row));
                yield return row;
            }
        }
    }

    /// <summary>The coin row: the coin picture and the amount ("x" and the amount), moved first.</summary>
    protected BoosterJackpotRewardView? CreateCoinRewardView(int coins)
    {
        if (RewardViewPrefab is null || RewardContainer is null) return null;
        var row = RewardViewPrefab(RewardContainer.SceneObject.Transform);
        row.Setup(_coinIcon.Icon, _coinIcon.Color, "");
        row.UpdateValue(coins, true);
        row.SceneObject.Transform.SetSiblingIndex(0);
        return row;
    }

    /// <summary>The icon of a currency's reward type; the pass token takes the active battle pass's token sprite.</summary>
    private static (string Icon, Color Color) CurrencyIcon(Contexts contexts, ParkingPermitRewardType type)
    {
        var mapping = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitMappings.FirstOrDefault(m => m.Type == type) : null;
        var icon = mapping?.Icon is { Length: > 0 } name ? name : GameIcons.Plus;
        var color = mapping?.Color ?? UiPalette.Accent;
        if (type == ParkingPermitRewardType.Token && contexts.battlePass.GetFirstActiveBattlePass() is { hasBattlePassConfig: true } pass
            && pass.battlePassConfig.Value.BattlePassThemeConfiguration.ThemeCurrencySprite is { } token)
            return (token.Icon ?? icon, token.Color);
        return (icon, color);
    }

    /// <summary>The size of one grid cell of the rows.</summary>
    public static readonly Vector2 GridCell = new(150, 190);

    /// <summary>
    /// Lays the rows out in a grid of <see cref="Columns"/> columns from the container's top, each grid row centred,
    /// and grows the panel by the grid rows past the first so a claim-all of a dozen rewards fits.
    /// </summary>
    private void ArrangeGrid()
    {
        var columns = Math.Max(1, Columns);
        if (RewardContainer is null || _rewardViews.Count == 0 || _gridLayoutGroup is not null) return;
        if (RewardContainer.SceneObject.GetComponent<HorizontalLayoutGroup>() is { } layout) layout.Enabled = false;
        var ordered = _rewardViews.OrderBy(r => r.SceneObject.Transform.SiblingIndex).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var inRow = Math.Min(columns, ordered.Count - i / columns * columns);
            var x = (i % columns - (inRow - 1) / 2f) * GridCell.X;
            var rect = ordered[i].SceneObject.RectTransform();
            rect.Place(new Vector2(0.5f, 1), rect.SizeDelta, new Vector2(x, -(i / columns) * GridCell.Y));
        }
        var gridRows = (ordered.Count + columns - 1) / columns;
        if (UiPopup.Popup?.SceneObject.Transform.Parent?.SceneObject.RectTransform() is { } panel)
        {
            _panelHeight ??= panel.SizeDelta.Y;
            panel.SizeDelta = panel.SizeDelta with { Y = _panelHeight.Value + Math.Max(0, gridRows - 1) * GridCell.Y };
        }
    }

    private float? _panelHeight;

    /// <summary>The base destroys the rows; then every skin icon still held is let go of.</summary>
    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        foreach (var load in _iconRefs.Where(l => l.IsValid)) load.Release();
        _iconRefs.Clear();
    }

    /// <summary>
    /// The load of one skin's icon for its row. The load completes on the next frame; when it does and is still held,
    /// the row takes the icon and an empty id, turns fully opaque and shows its icon.
    /// </summary>
    public sealed class SkinIconLoad
    {
        private Sequence? _load;

        private SkinIconLoad(string skinId) => SkinId = skinId;

        public string SkinId { get; }

        public bool IsValid { get; private set; } = true;

        public bool IsDone { get; private set; }

        public static SkinIconLoad Start(Contexts contexts, string skinId, BoosterJackpotRewardView row)
        {
            var load = new SkinIconLoad(skinId);
            var (icon, color) = contexts.game.GetEntityWithSkinId(skinId) is { hasSkinData: true } skin
                ? (SkinSwatch.IconOf(skin.skinData.Value), SkinSwatch.ColorOf(skin.skinData.Value))
                : (GameIcons.Car, UiPalette.Coral);
            load._load = UiTweens.Sequence().AppendInterval(0f).AppendCallback(() =>
            {
                if (!load.IsValid) return;
                load.IsDone = true;
                row.Setup(icon, color, "");
                if (row.CanvasGroup is { } group) group.Alpha = 1;
                if (row.rewardCount is { } count) count.Text = "";
                row.RewardIcon?.SceneObject.SetActive(true);
            });
            return load;
        }

        public void Release()
        {
            if (!IsValid) return;
            IsValid = false;
            UiTweens.KillAndClear(ref _load);
        }
    }
}
