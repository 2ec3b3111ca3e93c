using System.Globalization;
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The premium offer ("HalloweenPass OfferPopup"): the run's countdown (or "last chance" after it), a preview of
/// everything the track holds (the coins summed, one tile per other item, one per skin type) and the buy button.
/// </summary>
public sealed class HalloweenPassLastChance : ModalUiPopup, IModalDelegate, IAnyParkingPermitCooldownListener
{
    public const string OriginDuringRun = "battle_pass_claimed_all";
    public const string OriginLastChance = "battle_pass_claimed_all_last_chance";

    public UiButtonBase? BuyButton;
    public UiLabel? TimerLabel;
    public SceneObject? TimerState;
    public SceneObject? LastChanceState;
    public UiLabel? PriceLabel;
    public Transform? RewardContent;
    public Transform? SkinContent;
    public UiButtonBase? CloseButton;

    private readonly List<SimpleRewardView> _tiles = new();

    public IReadOnlyList<SimpleRewardView> Tiles => _tiles;

    /// <summary>The origin a purchase from here is reported with.</summary>
    public string Origin => InLastChance ? OriginLastChance : OriginDuringRun;

    /// <summary>
    /// The run is over and its last chance open. Before the run starts (the intro opens the screen a level before it)
    /// there is neither a countdown nor a last chance: the offer then shows the run's whole length.
    /// </summary>
    private bool InLastChance => _contexts is { game.hasParkingPermitCooldown: false, game.isParkingPermitBattlePassLastChanceAvailable: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasAnyParkingPermitCooldownListener) entity.AddAnyParkingPermitCooldownListener(this);
        SetupTimer();
        SetupRewards(contexts);
        var product = ParkingPermitPurchases.Product<ParkingPermitGetAllIapProduct>(contexts);
        if (PriceLabel is not null) PriceLabel.Text = IapService.HasInstance && product is not null ? IapService.Instance.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
    }

    public void OnAnyParkingPermitCooldown(GameEntity entity, double value) => SetupTimer();

    private int _shownSeconds = -1;

    private void SetupTimer()
    {
        if (_contexts is not { } contexts) return;
        var lastChance = InLastChance;
        TimerState?.SetActive(!lastChance);
        LastChanceState?.SetActive(lastChance);
        if (lastChance || TimerLabel is null) return;
        var seconds = contexts.game.hasParkingPermitCooldown ? (int)contexts.game.parkingPermitCooldown.Value
            : contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitDurationSeconds : 0;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimerLabel.Text = ParkingPermitUtils.Countdown(TimeSpan.FromSeconds(seconds));
    }

    private void SetupRewards(Contexts contexts)
    {
        foreach (var tile in _tiles) tile.SceneObject.Destroy();
        _tiles.Clear();
        if (RewardContent is null) return;
        foreach (var reward in OfferRewards(contexts, RandomService.View))
        {
            var tile = ParkingPermitTemplates.RewardTile(SkinHelper.IsSkin(reward.Type) ? SkinContent ?? RewardContent : RewardContent);
            tile.Setup(contexts, reward);
            _tiles.Add(tile);
        }
    }

    /// <summary>
    /// What the offer shows: one record per item type with the amounts of both rows summed (small coins counted as
    /// big ones), then one skin per skin type that the track holds, in the order trail, granny, car, environment
    /// (a random one of its type when there are several).
    /// </summary>
    public static List<PermitRewardData> OfferRewards(Contexts contexts, RandomService random)
    {
        var items = new Dictionary<ParkingPermitRewardType, PermitRewardData>();
        var skins = new List<PermitRewardData>();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            var data = reward.parkingPermitRewardData.Value;
            if (data.Type == ParkingPermitRewardType.Empty) continue;
            var key = data.Type == ParkingPermitRewardType.SmallCoin ? ParkingPermitRewardType.BigCoin : data.Type;
            if (SkinHelper.IsSkin(key) && data.Amount < 1)
            {
                skins.Add(data);
                continue;
            }
            if (items.TryGetValue(key, out var sum)) sum.Amount += data.Amount;
            else items[key] = new PermitRewardData { Type = key, Amount = data.Amount, IsRewarded = data.IsRewarded, RewardId = data.RewardId };
        }
        var result = items.Values.Where(r => !SkinHelper.IsSkin(r.Type)).ToList();
        // Fisher-Yates over the shared view stream, so the shown skin of a type varies between openings.
        for (var i = skins.Count - 1; i > 0; i--)
        {
            var j = random.Int(0, i + 1);
            (skins[i], skins[j]) = (skins[j], skins[i]);
        }
        foreach (var type in new[] { ParkingPermitRewardType.SkinTrail, ParkingPermitRewardType.SkinGranny, ParkingPermitRewardType.SkinCar, ParkingPermitRewardType.SkinEnv })
            if (skins.FirstOrDefault(s => s.Type == type) is { } skin) result.Add(skin);
        return result;
    }

    public void AddListeners()
    {
        BuyButton?.AddClickListener(Buy);
        CloseButton?.AddClickListener(Close);
    }

    public void RemoveListeners()
    {
        BuyButton?.RemoveClickListener(Buy);
        CloseButton?.RemoveClickListener(Close);
    }

    public void Buy(UiButtonBase? button = null)
    {
        if (_contexts is not { } contexts || ParkingPermitPurchases.Product<ParkingPermitGetAllIapProduct>(contexts) is not { } product || !IapService.HasInstance) return;
        _ = IapService.Instance.BuyProduct(product, Origin);
    }

    private void Close(UiButtonBase _)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        foreach (var tile in _tiles) tile.SceneObject.Destroy();
        _tiles.Clear();
        base.OnDestroyed(entity);
    }
}

/// <summary>One reward tile of an offer: its icon (the skin's colour for a skin) and "+amount" for an item.</summary>
public sealed class SimpleRewardView : SceneComponent
{
    public UiImage? IconImage;
    public UiLabel? Label;

    public PermitRewardData? Data { get; private set; }

    public void Setup(Contexts contexts, PermitRewardData data)
    {
        Data = data;
        var mapping = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitMappings.FirstOrDefault(m => m.Type == data.Type) : null;
        if (IconImage is not null)
        {
            IconImage.Image.Icon = mapping?.Icon is { Length: > 0 } icon ? icon : GameIcons.Car;
            IconImage.Color = SkinHelper.IsSkin(data.Type) && contexts.game.GetEntityWithSkinId(data.RewardId) is { hasSkinData: true } skin
                ? SkinSwatch.ColorOf(skin.skinData.Value) : mapping?.Color ?? UiPalette.Accent;
        }
        if (Label is not null) Label.Text = data.Amount < 1 || SkinHelper.IsSkin(data.Type) ? "" : "+" + data.Amount.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// The splash offer ("ParkingPermitSplashPopup"): premium for the run, bought by its product name. It closes
/// itself once premium is owned. Its parts come in one after another: the title drops in, the subtitle rises, the
/// preview fades in, then the get button and, last, the close button, which is usable only from then on.
/// </summary>
public class ParkingPermitSplashPopupView : ModalUiPopup, IModalDelegate, IAnyParkingPermitBattlePassPremiumClaimedListener
{
    public const string TemplateName = "ParkingPermitSplashPopup";
    public const float Offset = 50;
    public const float CloseAt = 1.6f;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiImage? Preview;
    public UiLabel? Price;
    public UiButtonBase? GetButton;
    public UiButtonBase? CloseButton;

    private readonly Dictionary<SceneObject, System.Numerics.Vector2> _home = new();
    private Platform.Tweens.Sequence? _showSequence;

    /// <summary>The show animation while it runs.</summary>
    public Platform.Tweens.Sequence? ShowSequence => _showSequence;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        PlayShowAnimation();
    }

    /// <summary>
    /// Everything starts transparent, the title 50 units above its place and the rest 50 below, the close button
    /// unusable; then at 0.4 s the title and at 0.5 s the subtitle fade in and move home, at 0.75 s the preview
    /// fades in, at 1.0 s the get button comes in with a punch, and at 1.6 s the close button. Each part fades as a
    /// group, which the labels' theme leaves alone.
    /// </summary>
    private void PlayShowAnimation()
    {
        UiTweens.KillAndClear(ref _showSequence);
        if (_home.Count == 0)
            foreach (var widget in new SceneComponent?[] { Title, Subtitle, GetButton, CloseButton })
                if (widget is not null) _home[widget.SceneObject] = widget.SceneObject.RectTransform().AnchoredPosition;
        foreach (var widget in new SceneComponent?[] { Title, Subtitle, Preview, GetButton, CloseButton })
            if (Group(widget) is { } group) group.Alpha = 0;
        Place(Title, Offset);
        Place(Subtitle, -Offset);
        Place(GetButton, -Offset);
        Place(CloseButton, -Offset);
        if (CloseButton is not null) CloseButton.IsInteractable = false;

        var sequence = _showSequence = UiTweens.Sequence();
        const float step = StagedEntrance.StepDuration;
        Bring(sequence, 0.4f, Title, step);
        Bring(sequence, 0.5f, Subtitle, step);
        Bring(sequence, 0.75f, Preview, step, move: false);
        Bring(sequence, 1.0f, GetButton, 0.25f);
        if (GetButton is not null) sequence.Insert(1.0f, PunchScale.Play(GetButton.Transform, new System.Numerics.Vector3(0.1f, 0.1f, 0f), step, 7, 1f));
        Bring(sequence, CloseAt, CloseButton, step);
        sequence.InsertCallback(CloseAt, () =>
        {
            if (CloseButton is not null) CloseButton.IsInteractable = true;
        });
    }

    private static CanvasGroup? Group(SceneComponent? widget) => widget?.SceneObject.GetOrAddComponent<CanvasGroup>();

    private void Place(SceneComponent? widget, float offset)
    {
        if (widget is not null && _home.TryGetValue(widget.SceneObject, out var home))
            widget.SceneObject.RectTransform().AnchoredPosition = home + new System.Numerics.Vector2(0, offset);
    }

    /// <summary>A part fades in as a group over <paramref name="fade"/> seconds at <paramref name="at"/> and, unless told not to, moves home over 0.5 s.</summary>
    private void Bring(Platform.Tweens.Sequence sequence, float at, SceneComponent? widget, float fade, bool move = true)
    {
        if (Group(widget) is { } group) sequence.Insert(at, group.DOFade(1, fade));
        if (move && widget is not null && _home.TryGetValue(widget.SceneObject, out var home))
            sequence.Insert(at, widget.SceneObject.RectTransform().DOAnchorPos(home, StagedEntrance.StepDuration));
    }

    protected virtual string Origin => "splash_screen";

    protected virtual ScriptableIapProduct? Product(Contexts contexts) => ParkingPermitPurchases.Product<ParkingPermitIapProduct>(contexts);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!entity.hasAnyParkingPermitBattlePassPremiumClaimedListener) entity.AddAnyParkingPermitBattlePassPremiumClaimedListener(this);
        var product = Product(contexts);
        if (Price is not null) Price.Text = IapService.HasInstance && product is not null ? IapService.Instance.GetProductPrice(product.StoreId) : IapService.UnknownPrice;
    }

    public void OnAnyParkingPermitBattlePassPremiumClaimed(GameEntity entity) => Close();

    public void AddListeners()
    {
        GetButton?.AddClickListener(Get);
        CloseButton?.AddClickListener(OnClose);
    }

    public void RemoveListeners()
    {
        GetButton?.RemoveClickListener(Get);
        CloseButton?.RemoveClickListener(OnClose);
    }

    /// <summary>Asks the store for the product; what changes waits for the purchase's outcome.</summary>
    public void Get(UiButtonBase? button = null)
    {
        if (_contexts is not { } contexts || Product(contexts) is not { } product || !IapService.HasInstance) return;
        _ = IapService.Instance.BuyProduct(product.ProductName, Origin);
    }

    private void OnClose(UiButtonBase _) => Close();

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _showSequence);
        base.Cleanup(isPooled);
    }
}

/// <summary>
/// The last-chance offer ("ParkingPermitLastChancePopup"): as the splash, with the last-chance product. The level
/// it grants is set by the product after a successful purchase, never at the request.
/// </summary>
public sealed class ParkingPermitLastChancePopupView : ParkingPermitSplashPopupView
{
    public new const string TemplateName = "ParkingPermitLastChancePopup";

    protected override string Origin => "offer_screen";

    protected override ScriptableIapProduct? Product(Contexts contexts) => ParkingPermitPurchases.Product<ParkingPermitLastChanceIapProduct>(contexts);
}

/// <summary>
/// The intro of the permit ("HalloweenPass IntroPopup"), shown once a few levels after the permit is reached; its
/// button opens the main screen.
/// </summary>
public sealed class HalloweenPassIntroPopup : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "HalloweenPass IntroPopup";

    public UiButtonBase? ContinueButton;

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveClickListener(Continue);

    public void Continue(UiButtonBase? _ = null)
    {
        if (_contexts is not { } contexts) return;
        contexts.game.CreateGamePopup(ParkingPermitUtils.GetThemedAssetName(contexts, ParkingPermitMainScreenView.TemplateName), true);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}

/// <summary>
/// What a claim or a purchase granted ("HalloweenPass RewardCollectPopup"): a row per reward (a skin by its colour,
/// an item by its currency's icon and amount), the coins first when there are any. Its button closes it.
/// </summary>
public class HalloweenPassRewardPopup : ModalUiPopup, IModalDelegate
{
    public const int MaxColumns = 4;

    public UiButtonBase? AcceptButton;
    public Transform? RewardContainer;

    protected readonly List<SimpleRewardView> _rows = new();

    public IReadOnlyList<SimpleRewardView> Rows => _rows;

    /// <summary>Columns of the grid: as many as rows, four at most.</summary>
    public int Columns { get; private set; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Clear();
        OnLink(contexts, entity);
        Columns = Math.Min(_rows.Count, MaxColumns);
        ArrangeGrid();
    }

    protected virtual void OnLink(Contexts contexts, GameEntity entity)
    {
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
            var row = ParkingPermitTemplates.RewardTile(RewardContainer);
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
        var row = ParkingPermitTemplates.RewardTile(RewardContainer!);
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

    public virtual void AddListeners() => AcceptButton?.AddClickListener(Accept);

    public virtual void RemoveListeners() => AcceptButton?.RemoveClickListener(Accept);

    private void Accept(UiButtonBase _)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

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
