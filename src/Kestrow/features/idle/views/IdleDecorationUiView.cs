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
        UpdateAffordable();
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

    public void OnIdleStructureUnlockable(GameEntity entity) => UpdateAffordable();

    public void OnIdleStructureUnlockableRemoved(GameEntity entity) => UpdateAffordable();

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
