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
        BuyButton?.AddClickListener(_ =>
        {
            FlashBackground();
            OnBuy();
        });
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

    public virtual void UpdateMaxed() => UpdateAffordable();

    public void UpdateUpgradable() => UpdateAffordable();

    public void UpdateLocked() => UpdateAffordable();

    /// <summary>The buy button: live while the structure can take another level, else saying why not.</summary>
    protected virtual void UpdateAffordable()
    {
        if (_linkedEntity is not { } e || BuyButton is null) return;
        if (e.isIdleStructureMaxed || !e.isIdleStructureUpgradable) Disable(IdleUiTexts.Text(Ctx, "Idle.Structure.MaxLevel"));
        else if (!e.isIdleStructureUnlockable) Disable(IdleUiTexts.Text(Ctx, "Idle.Build.Locked"));
        else Enable(IdleUiTexts.Text(Ctx, "Idle.Build.Video"), UiButtonStyle.Reward);
    }

    protected void Disable(string text) => SetButton(text, UiButtonStyle.Subtle, false, false);

    protected void Enable(string text, UiButtonStyle style) => SetButton(text, style, true, false);

    /// <summary>The button live with a price in coins: the coin beside it says what the number is.</summary>
    protected void EnableForCoins(string text, UiButtonStyle style) => SetButton(text, style, true, true);

    private void SetButton(string text, UiButtonStyle style, bool enabled, bool coins)
    {
        if (BuyButton is not { } button) return;
        button.Text = text;
        button.Style = style;
        button.UiElement.IsEnabled = enabled;
        UiKit.ShowCoin(button, coins, style);
    }

    protected abstract void OnBuy();

    private Sequence? _flash;
    private Color? _backgroundColor;

    /// <summary>
    /// The row darkens for a tenth of a second and comes back, as the purchase goes out: its colour tinted by
    /// (0.7, 0.7, 0.7, 1), then by (1, 1, 1, 1) again.
    /// </summary>
    private void FlashBackground()
    {
        UiTweens.KillAndClear(ref _flash);
        if (_background?.Image is not { } image) return;
        var color = _backgroundColor ??= image.Color;
        _flash = UiTweens.Sequence()
            .Append(image.DOColor(Tint(color, 0.7f), 0.1f))
            .Append(image.DOColor(Tint(color, 1f), 0.1f))
            .SetUpdate(true);
    }

    private static Color Tint(Color color, float by) => new(color.R * by, color.G * by, color.B * by, color.A);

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
        UiTweens.KillAndClear(ref _flash);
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
