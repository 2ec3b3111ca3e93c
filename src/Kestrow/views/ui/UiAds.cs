using Kestrow.Monetization.Ads;
using Platform.Core;

namespace Kestrow.Views.Ui;

/// <summary>The ad service the UI asks for interstitials and rewarded videos: the app's, unless replaced (tools, tests).</summary>
public static class UiAds
{
    public static Func<IAdService?> Service
    {
        get => ServiceValue.Value;
        set => ServiceValue.Value = value;
    }

    private static readonly ProcessStatic<Func<IAdService?>> ServiceValue =
        ProcessState.Static(typeof(UiAds), () => (Func<IAdService?>)(() => AdService.Instance), nameof(Service));
}
