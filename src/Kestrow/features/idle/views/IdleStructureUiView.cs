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

namespace Kestrow.Features.Idle.Views;

/// <summary>One row of the build panel: a title, a line under it and a buy button.</summary>
public abstract class IdleBuildRowView : EngineView
{
    public const float Height = 170;

    public UiLabel? Title;
    public UiLabel? Detail;
    public UiButton? BuyButton;
}

/// <summary>The closing row of an area whose decorations and island upgrades are all complete: the income bonus earned.</summary>
public sealed class IdleHollowUiView : IdleBuildRowView
{
    public UiLabel? Label => Detail;

    public void SetBonusAmount(int bonus)
    {
        if (Label is not null) Label.Text = string.Format(CultureInfo.InvariantCulture, "Island income +{0}%", IdleAreaCurrencyGainSystem.BonusPercent(bonus));
    }
}

/// <summary>
/// A build-panel row of one structure: its name and level, what the next level brings, and a buy button that is
/// live while the structure can take another level. Each part follows the structure's own components.
/// </summary>
public abstract class IdleStructureUiView : IdleBuildRowView,
    IIdleStructureLevelListener, IIdleStructureMaxLevelListener, IIdleStructureNextConfigListener,
    IIdleStructureUpgradableListener, IIdleStructureUpgradableRemovedListener, IIdleStructureMaxedListener, IIdleStructureMaxedRemovedListener,
    IIdleStructureLockedListener, IIdleStructureLockedRemovedListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        BuyButton?.RemoveAllClickListeners();
        BuyButton?.AddClickListener(_ => OnBuy());
        entity.AddIdleStructureNextConfigListener(this);
        entity.AddIdleStructureLevelListener(this);
        entity.AddIdleStructureMaxLevelListener(this);
        entity.AddIdleStructureUpgradableListener(this);
        entity.AddIdleStructureUpgradableRemovedListener(this);
        entity.AddIdleStructureMaxedListener(this);
        entity.AddIdleStructureMaxedRemovedListener(this);
        entity.AddIdleStructureLockedListener(this);
        entity.AddIdleStructureLockedRemovedListener(this);
        UpdateLevel();
        UpdateUpgradable();
        UpdateNextConfig();
        UpdateMaxed();
        UpdateLocked();
    }

    protected Contexts Ctx => _contexts ?? Contexts.sharedInstance;

    protected GameEntity Structure => _linkedEntity!;

    /// <summary>The structure's name in the row's title.</summary>
    protected abstract string Name();

    public virtual void SetDecorationProgress(int progress, int goal)
    {
    }

    public virtual void UpdateLevel()
    {
        if (_linkedEntity is not { } e || Title is null) return;
        Title.Text = Name() + "  ·  " + IdleUiTexts.Text(Ctx, "Idle.Structure.Level", ("level", e.IdleStructureLevelOrDefault(0)), ("maxLevel", e.IdleStructureMaxLevelOrDefault(0)));
    }

    public virtual void UpdateNextConfig()
    {
    }

    public virtual void UpdateMaxed() => UpdateButton();

    public void UpdateUpgradable() => UpdateButton();

    public void UpdateLocked() => UpdateButton();

    /// <summary>The buy button: live while the structure can take another level, else saying why not.</summary>
    protected virtual void UpdateButton()
    {
        if (_linkedEntity is not { } e || BuyButton is null) return;
        if (e.isIdleStructureMaxed || !e.isIdleStructureUpgradable) Disable(IdleUiTexts.Text(Ctx, "Idle.Structure.MaxLevel"));
        else if (!e.isIdleStructureUnlockable) Disable(IdleUiTexts.Text(Ctx, "Idle.Build.Locked"));
        else Enable(IdleUiTexts.Text(Ctx, "Idle.Build.Video"), UiButtonStyle.Reward);
    }

    protected void Disable(string text) => SetButton(text, UiButtonStyle.Subtle, false);

    protected void Enable(string text, UiButtonStyle style) => SetButton(text, style, true);

    private void SetButton(string text, UiButtonStyle style, bool enabled)
    {
        if (BuyButton is not { } button) return;
        button.Text = text;
        button.Style = style;
        button.UiElement.IsEnabled = enabled;
    }

    protected abstract void OnBuy();

    public void OnIdleStructureNextConfig(GameEntity entity, IdleStructureConfig value) => UpdateNextConfig();

    public void OnIdleStructureLevel(GameEntity entity, int value) => UpdateLevel();

    public void OnIdleStructureMaxLevel(GameEntity entity, int value) => UpdateLevel();

    public void OnIdleStructureUpgradable(GameEntity entity) => UpdateUpgradable();

    public void OnIdleStructureUpgradableRemoved(GameEntity entity) => UpdateUpgradable();

    public void OnIdleStructureMaxed(GameEntity entity) => UpdateMaxed();

    public void OnIdleStructureMaxedRemoved(GameEntity entity) => UpdateMaxed();

    public void OnIdleStructureLocked(GameEntity entity) => UpdateLocked();

    public void OnIdleStructureLockedRemoved(GameEntity entity) => UpdateLocked();

    /// <summary>Drops every listener this row put on its structure.</summary>
    protected virtual void RemoveListeners(GameEntity e)
    {
        if (e.hasIdleStructureNextConfigListener) e.RemoveIdleStructureNextConfigListener(this);
        if (e.hasIdleStructureLevelListener) e.RemoveIdleStructureLevelListener(this);
        if (e.hasIdleStructureMaxLevelListener) e.RemoveIdleStructureMaxLevelListener(this);
        if (e.hasIdleStructureUpgradableListener) e.RemoveIdleStructureUpgradableListener(this);
        if (e.hasIdleStructureUpgradableRemovedListener) e.RemoveIdleStructureUpgradableRemovedListener(this);
        if (e.hasIdleStructureMaxedListener) e.RemoveIdleStructureMaxedListener(this);
        if (e.hasIdleStructureMaxedRemovedListener) e.RemoveIdleStructureMaxedRemovedListener(this);
        if (e.hasIdleStructureLockedListener) e.RemoveIdleStructureLockedListener(this);
        if (e.hasIdleStructureLockedRemovedListener) e.RemoveIdleStructureLockedRemovedListener(this);
    }

    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } entity)
        {
            RemoveListeners(entity);
            Unlink();
        }
    }

    /// <summary>Shows a rewarded video for the structure; <paramref name="onSuccess"/> runs once it was watched to the end.</summary>
    protected void WatchVideo(string location, Action<GameEntity> onSuccess)
    {
        var structure = Structure;
        var (island, area, index, _) = IdleStructures.Identity(structure);
        var details = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", island, area, index);
        UiAds.Service()?.ShowRewardedVideo(new AdCallParameters("idle", location, details), success =>
        {
            if (success && structure.isEnabled) onSuccess(structure);
        }, null);
    }
}

/// <summary>A building's row: its income now and at the next level, and the coins the next level costs.</summary>
public class IdleBuildingUiView : IdleStructureUiView, IIdleCurrencyCostsListener
{
    private IBackendWallet? _wallet;

    public override void Link(Contexts contexts, GameEntity entity)
    {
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
        UpdateButton();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        UpdateButton();
    }

    public void OnIdleCurrencyCosts(GameEntity entity, int value) => UpdateButton();

    private void OnBalanceChanged(string currency, int balance)
    {
        if (currency == IdleService.SoftCurrency) UpdateButton();
    }

    protected override void UpdateButton()
    {
        if (_linkedEntity is not { } e || BuyButton is null) return;
        if (e.isIdleStructureMaxed) Disable(IdleUiTexts.Text(Ctx, "Idle.Structure.MaxLevel"));
        else if (e.isIdleStructureLocked) Disable(IdleUiTexts.Text(Ctx, "Idle.Build.IslandLocked"));
        else if (!e.isIdleStructureUnlockable) Disable(IdleUiTexts.Text(Ctx, "Idle.Build.Locked"));
        else
        {
            var cost = e.IdleCurrencyCostsOrDefault(0);
            Enable(cost.ToString(CultureInfo.InvariantCulture) + " " + IdleUiTexts.Text(Ctx, e.IdleStructureLevelOrDefault(0) == 0 ? "Idle.Build.Buy" : "Idle.Build.Upgrade"),
                IdleService.IsIdleStructureAffordable(e) ? UiButtonStyle.Accent1 : UiButtonStyle.Subtle);
        }
    }

    protected override void OnBuy() => BuyBuilding(Ctx, Structure);

    /// <summary>Requests a building's next level, or says that the coins are missing.</summary>
    public static void BuyBuilding(Contexts contexts, GameEntity building)
    {
        if (!IdleService.IsIdleStructureAffordable(building))
        {
            GenericPopups.OpenNotice(contexts, "Idle.Build.NotEnoughCoinsTitle", "Idle.Build.NotEnoughCoins");
            return;
        }
        if (!building.isIdleStructureUpgradable || !building.isIdleStructureUnlockable) return;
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
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        base.OnDestroyed();
    }
}

/// <summary>The row of a building of a single level: the building row on its own template.</summary>
public sealed class IdleBuildingSingleLevelUiView : IdleBuildingUiView
{
}

/// <summary>The row of the area's next decoration: one rewarded video counts toward its next level.</summary>
public sealed class IdleDecorationUiView : IdleStructureUiView, IIdleStructureAdsWatchedListener, IIdleAdCostsListener, IIdleStructureUnlockableListener,
    IIdleStructureUnlockableRemovedListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleStructureAdsWatchedListener(this);
        entity.AddIdleAdCostsListener(this);
        entity.AddIdleStructureUnlockableListener(this);
        entity.AddIdleStructureUnlockableRemovedListener(this);
        UpdateButton();
    }

    protected override string Name() => IdleUiTexts.Text(Ctx, "Idle.Decoration.Name");

    public override void SetDecorationProgress(int progress, int goal)
    {
        if (Detail is not null) Detail.Text = IdleUiTexts.Text(Ctx, "Idle.Build.BonusEach", ("percent", IdleAreaCurrencyGainSystem.BonusPercent(1)));
    }

    public override void UpdateMaxed()
    {
    }

    public void OnIdleStructureAdsWatched(GameEntity entity, int value)
    {
    }

    public void OnIdleAdCosts(GameEntity entity, int value)
    {
    }

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateButton();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateButton();

    protected override void OnBuy() => WatchVideo("idle_decoration", d => d.ReplaceIdleStructureAdsWatched(d.IdleStructureAdsWatchedOrDefault(0) + 1));

    protected override void RemoveListeners(GameEntity e)
    {
        if (e.hasIdleStructureAdsWatchedListener) e.RemoveIdleStructureAdsWatchedListener(this);
        if (e.hasIdleAdCostsListener) e.RemoveIdleAdCostsListener(this);
        if (e.hasIdleStructureUnlockableListener) e.RemoveIdleStructureUnlockableListener(this);
        if (e.hasIdleStructureUnlockableRemovedListener) e.RemoveIdleStructureUnlockableRemovedListener(this);
        base.RemoveListeners(e);
    }
}

/// <summary>The row of the area's next island upgrade: a rewarded video buys its next level while it can take one.</summary>
public sealed class IdleIslandUpgradeUiView : IdleStructureUiView, IIdleLevelCostsListener, IIdleStructureUnlockableListener, IIdleStructureUnlockableRemovedListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleLevelCostsListener(this);
        entity.AddIdleStructureUnlockableListener(this);
        entity.AddIdleStructureUnlockableRemovedListener(this);
        UpdateButton();
    }

    protected override string Name() => IdleUiTexts.Text(Ctx, "Idle.IslandUpgrade.Name");

    public override void SetDecorationProgress(int progress, int goal)
    {
        if (Detail is not null) Detail.Text = IdleUiTexts.Text(Ctx, "Idle.Build.BonusEach", ("percent", IdleAreaCurrencyGainSystem.BonusPercent(1)));
    }

    public void OnIdleLevelCosts(GameEntity entity, int value)
    {
    }

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateButton();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateButton();

    protected override void OnBuy() => WatchVideo("idle_island", u =>
    {
        if (u.isIdleStructureUpgradable) u.doIdleBuyStructureUpgrade = true;
    });

    protected override void RemoveListeners(GameEntity e)
    {
        if (e.hasIdleLevelCostsListener) e.RemoveIdleLevelCostsListener(this);
        if (e.hasIdleStructureUnlockableListener) e.RemoveIdleStructureUnlockableListener(this);
        if (e.hasIdleStructureUnlockableRemovedListener) e.RemoveIdleStructureUnlockableRemovedListener(this);
        base.RemoveListeners(e);
    }
}
