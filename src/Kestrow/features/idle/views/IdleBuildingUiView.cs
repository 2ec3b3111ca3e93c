using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// A building's row: the thumbnail of its next look (at the left while it can grow, in the middle once maxed), the
/// coins its next level costs and the income it brings, and a lock while the area before is unfinished.
/// </summary>
public class IdleBuildingUiView : IdleStructureUiView, IIdleCurrencyCostsListener
{
    public const float ToastDrop = 50;
    public const float ToastFadeSeconds = 0.2f;
    public const float ToastHoldSeconds = 2f;

    public UiImage? _iconCenter;
    public UiLabel? _currencyCosts;
    public UiLabel? _currencyGain;
    /// <summary>The not-enough-coins toast.</summary>
    public CanvasGroup? _notEnoughCoins;
    public SceneObject? _lock;
    public SceneObject? _leftIcon;
    public SceneObject? _centerIcon;

    private System.Numerics.Vector2 _initialPosition;
    private Sequence? _notEnoughCoinsSequence;
    private AssetHandle<Sprite>? _spriteOperationHandle;
    private IBackendWallet? _wallet;

    public bool ShowsNotEnoughCoins => _notEnoughCoinsSequence is { IsActive: true };

    /// <summary>The key of the thumbnail the row shows; none while it shows none.</summary>
    public string? ThumbnailKey => _spriteOperationHandle is { IsValid: true } handle ? handle.Key : null;

    protected override void Setup()
    {
        base.Setup();
        if (_notEnoughCoins is not null) _initialPosition = _notEnoughCoins.SceneObject.RectTransform().AnchoredPosition;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleCurrencyCostsListener(this);
        if (entity.hasIdleCurrencyCosts) ShowCosts(entity.idleCurrencyCosts.Value);
        UpdateAffordable();
        _wallet = BackendService.Instance.GetWallet();
        if (_wallet is not null) _wallet.OnBalanceChanged += OnBalanceChanged;
    }

    public void OnIdleCurrencyCosts(GameEntity entity, int value) => ShowCosts(value);

    private void ShowCosts(int value)
    {
        if (_currencyCosts is not null) _currencyCosts.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == IdleService.SoftCurrency) UpdateAffordable();
    }

    /// <summary>The buy button while the building can be bought and can grow; the lock while it cannot be bought yet.</summary>
    protected void UpdateAffordable()
    {
        if (_linkedEntity is not { } e) return;
        _buyButton?.SceneObject.SetActive(e.isIdleStructureUnlockable && !e.isIdleStructureMaxed);
        _lock?.SetActive(!e.isIdleStructureUnlockable);
        _leftIcon?.SetActive(!e.isIdleStructureMaxed);
        _centerIcon?.SetActive(e.isIdleStructureMaxed);
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        if (_linkedEntity is not { } e) return;
        var b = e.idleBuilding;
        var materials = Ctx.config.hasIdleConfig ? Ctx.config.idle.BuildingMaterials.Length : 0;
        var index = Math.Min(Math.Min(e.IdleStructureLevelOrDefault(0) + 1, e.IdleStructureMaxLevelOrDefault(0)), materials);
        var refs = Assets.GetCatalog<IdleAddressableAssetsCatalog>(Ctx).BuildingThumbnailLevelRefs(b.IslandIndex, b.AreaIndex, b.BuildingIndex);
        IdleUiThumbnails.Show(IdleUiThumbnails.Load(IdleUiThumbnails.At(refs, index - 1), ref _spriteOperationHandle), _icon, _iconCenter);
    }

    /// <summary>The base update, and the coins the next level earns (its income gain in the extended world).</summary>
    public override void UpdateNextConfig()
    {
        base.UpdateNextConfig();
        if (_linkedEntity is not { } e || _currencyGain is null) return;
        var next = e.hasIdleStructureNextConfig ? e.idleStructureNextConfig.Value : null;
        var gain = UseExtendedIdle(Ctx) ? (next as IdleExtendedBuildingLevelConfig)?.IncomeGain : (next as IdleBuildingLevelConfig)?.CurrencyGain;
        _currencyGain.Text = gain?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    protected override void OnBuy()
    {
        var building = Structure;
        if (IdleService.IsIdleStructureAffordable(building))
        {
            BuyBuilding(Ctx, building);
            return;
        }
        ShowNotEnoughCoins();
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

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _notEnoughCoinsSequence);
        if (_linkedEntity is { hasIdleCurrencyCostsListener: true } e) e.RemoveIdleCurrencyCostsListener(this);
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        IdleUiThumbnails.Release(ref _spriteOperationHandle);
        base.OnDestroyed();
    }
}
