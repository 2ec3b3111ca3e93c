using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The collect-all offered for free where the remote switch "Kestrow_EnableIdleFreeClaimAllButton" allows it: the
/// plain total, no video. With the switch off it never shows; it is inactive whenever it has faded out.
/// </summary>
public sealed class FreeIdleCollectAllButton : IdleCollectAllButton
{
    protected override int Multiplier(Contexts contexts) => 1;

    protected override bool Offered(Contexts contexts) => Enabled(contexts);

    protected override bool DeactivatesWhenHidden => true;

    private static bool Enabled(Contexts contexts) => contexts.config.hasKestrowConfig && contexts.config.kestrow.EnableIdleFreeClaimAllButton;

    protected override void OnAdded()
    {
        base.OnAdded();
        if (_contexts is { } contexts) SceneObject.SetActive(Enabled(contexts));
    }

    protected override void ShowMultiplier(Contexts contexts)
    {
    }

    public override void UpdateAmount()
    {
        if (_amount is not null) _amount.Text = GetTotalAmount().ToString(CultureInfo.InvariantCulture);
    }

    public override void CollectAll()
    {
        if (_contexts is { } contexts) Collect(contexts, 1, "idle_all_free");
    }
}
