using Kestrow.App.Randomness;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>
/// The premium offer ("HalloweenPass OfferPopup"): the run's countdown (or "last chance" after it), a preview of
/// everything the purchase grants (the coins summed, one tile per other item, one per skin) and the buy button.
/// </summary>
public sealed class HalloweenPassLastChance : ModalUiPopup, IModalDelegate, IAnyParkingPermitCooldownListener
{
    public const string OriginDuringRun = "battle_pass_claimed_all";
    public const string OriginLastChance = "battle_pass_claimed_all_last_chance";
    public const string TimerKey = "Timer";
    public const string LastChanceKey = "LastChance";

    public UiButtonBase? BuyButton;
    public UiLabel? TimerLabel;
    /// <summary>Goes to "Timer" while the run lasts and to "LastChance" after it.</summary>
    public UIStateSwitcherAbstract? TimerSwitchLabel;

    /// <summary>What the two states of <see cref="TimerSwitchLabel"/> show: the countdown, or the last-chance line.</summary>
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
        TimerSwitchLabel?.ApplyState(lastChance ? LastChanceKey : TimerKey);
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
    /// What the offer shows, which is what buying it grants: the rewards not yet claimed, one record per item type
    /// with the amounts of both rows summed (small coins counted as big ones), then every such skin, by type in the
    /// order trail, granny, car, environment, and within a type in a shuffled order.
    /// </summary>
    public static List<PermitRewardData> OfferRewards(Contexts contexts, RandomService random)
    {
        var items = new Dictionary<ParkingPermitRewardType, PermitRewardData>();
        var skins = new List<PermitRewardData>();
        foreach (var reward in ParkingPermitUtils.AllRewards(contexts))
        {
            var data = reward.parkingPermitRewardData.Value;
            if (data.Type == ParkingPermitRewardType.Empty || ParkingPermitUtils.State(reward) == ParkingPermitRewardState.Claimed) continue;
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
        // Fisher-Yates over the shared view stream, so the skins of a type come in a different order between openings.
        for (var i = skins.Count - 1; i > 0; i--)
        {
            var j = random.Int(0, i + 1);
            (skins[i], skins[j]) = (skins[j], skins[i]);
        }
        foreach (var type in new[] { ParkingPermitRewardType.SkinTrail, ParkingPermitRewardType.SkinGranny, ParkingPermitRewardType.SkinCar, ParkingPermitRewardType.SkinEnv })
            result.AddRange(skins.Where(s => s.Type == type));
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
