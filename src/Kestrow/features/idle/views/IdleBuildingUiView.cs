using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Popups;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Kestrow.UserData.Backend;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>A building's row: its income now and at the next level, and the coins the next level costs.</summary>
public class IdleBuildingUiView : IdleStructureUiView, IIdleCurrencyCostsListener
{
    public const float ToastDrop = 50;
    public const float ToastFadeSeconds = 0.2f;
    public const float ToastHoldSeconds = 2f;

    /// <summary>The not-enough-coins toast.</summary>
    public CanvasGroup? _notEnoughCoins;

    private System.Numerics.Vector2 _initialPosition;
    private bool _initialPositionTaken;
    private Sequence? _notEnoughCoinsSequence;
    private IBackendWallet? _wallet;

    public bool ShowsNotEnoughCoins => _notEnoughCoinsSequence is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_initialPositionTaken && _notEnoughCoins is not null)
        {
            _initialPosition = _notEnoughCoins.SceneObject.RectTransform().AnchoredPosition;
            _initialPositionTaken = true;
        }
        base.Link(contexts, entity);
        entity.AddIdleCurrencyCostsListener(this);
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
    }

    protected override string Name() => IdleUiTexts.Text(Ctx, "Idle.Building.Name", ("index", Structure.idleBuilding.BuildingIndex + 1));

    public override void UpdateNextConfig()
    {
        if (_linkedEntity is not { } e || Detail is null) return;
        var gain = e.IdleCurrencyGainOrDefault(0);
        var next = e.hasIdleStructureNextConfig ? (e.idleStructureNextConfig.Value as IdleBuildingLevelConfig)?.CurrencyGain ?? gain : gain;
        Detail.Text = e.isIdleStructureMaxed
            ? IdleUiTexts.Text(Ctx, "Idle.Build.Income", ("gain", gain))
            : IdleUiTexts.Text(Ctx, "Idle.Build.IncomeNext", ("gain", gain), ("next", next));
    }

    public override void UpdateMaxed()
    {
        UpdateNextConfig();
        UpdateAffordable();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        UpdateAffordable();
    }

    public void OnIdleCurrencyCosts(GameEntity entity, int value) => UpdateAffordable();

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == IdleService.SoftCurrency) UpdateAffordable();
    }

    protected override void UpdateAffordable()
    {
        if (_linkedEntity is not { } e || BuyButton is null) return;
        if (e.isIdleStructureMaxed) Disable(IdleUiTexts.Text(Ctx, "Idle.Structure.MaxLevel"));
        else if (e.isIdleStructureLocked) Disable(IdleUiTexts.Text(Ctx, "Idle.Build.IslandLocked"));
        else if (!e.isIdleStructureUnlockable) Disable(IdleUiTexts.Text(Ctx, "Idle.Build.Locked"));
        else
        {
            var cost = e.IdleCurrencyCostsOrDefault(0);
            EnableForCoins(cost.ToString(CultureInfo.InvariantCulture) + " " + IdleUiTexts.Text(Ctx, e.IdleStructureLevelOrDefault(0) == 0 ? "Idle.Build.Buy" : "Idle.Build.Upgrade"),
                IdleService.IsIdleStructureAffordable(e) ? UiButtonStyle.Accent1 : UiButtonStyle.Subtle);
        }
    }

    protected override void OnBuy()
    {
        if (!IdleService.IsIdleStructureAffordable(Structure)) ShowNotEnoughCoins();
        else BuyBuilding(Ctx, Structure);
    }

    /// <summary>The toast rises 50 units into place as it fades in, holds 2 s and fades out.</summary>
    private void ShowNotEnoughCoins()
    {
        if (_notEnoughCoins is not { } toast) return;
        var rect = toast.SceneObject.RectTransform();
        rect.AnchoredPosition = _initialPosition - new System.Numerics.Vector2(0, ToastDrop);
        UiTweens.KillAndClear(ref _notEnoughCoinsSequence);
        _notEnoughCoinsSequence = UiTweens.Sequence()
            .Append(toast.DOFade(1, ToastFadeSeconds))
            .Join(rect.DOAnchorPos(_initialPosition, ToastFadeSeconds))
            .AppendInterval(ToastHoldSeconds)
            .Append(toast.DOFade(0, ToastFadeSeconds))
            .SetUpdate(true);
    }

    /// <summary>Requests a building's next level when it is affordable, upgradable and unlockable.</summary>
    public static void BuyBuilding(Contexts contexts, GameEntity building)
    {
        if (!IdleService.IsIdleStructureAffordable(building) || !building.isIdleStructureUpgradable || !building.isIdleStructureUnlockable) return;
        building.doIdleBuyStructureUpgrade = true;
        // The very first building of the island pays out after a short first cooldown.
        if (building.idleBuilding is { IslandIndex: 0, AreaIndex: 0, BuildingIndex: 0 } && building.IdleStructureLevelOrDefault(0) == 0)
            contexts.game.isIdleFirstCooldown = true;
    }

    protected override void RemoveListeners(GameEntity e)
    {
        if (e.hasIdleCurrencyCostsListener) e.RemoveIdleCurrencyCostsListener(this);
        base.RemoveListeners(e);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _notEnoughCoinsSequence);
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        base.OnDestroyed();
    }
}
