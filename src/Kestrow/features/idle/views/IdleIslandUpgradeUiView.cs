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

/// <summary>The row of the area's next island upgrade: a rewarded video buys its next level while it can take one.</summary>
public sealed class IdleIslandUpgradeUiView : IdleStructureUiView, IIdleLevelCostsListener, IIdleStructureUnlockableListener, IIdleStructureUnlockableRemovedListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddIdleLevelCostsListener(this);
        entity.AddIdleStructureUnlockableListener(this);
        entity.AddIdleStructureUnlockableRemovedListener(this);
        UpdateAffordable();
    }

    protected override string Name() => IdleUiTexts.Text(Ctx, "Idle.IslandUpgrade.Name");

    public override void SetDecorationProgress(int progress, int goal)
    {
        if (Detail is not null) Detail.Text = IdleUiTexts.Text(Ctx, "Idle.Build.BonusEach", ("percent", IdleAreaCurrencyGainSystem.BonusPercent(1)));
    }

    public void OnIdleLevelCosts(GameEntity entity, int value)
    {
    }

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateAffordable();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateAffordable();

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
