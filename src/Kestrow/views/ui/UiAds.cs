using Kestrow.Monetization.Ads.Model;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Ui;

/// <summary>The ad service the UI asks for interstitials and rewarded videos: the app's, unless replaced (tools, tests).</summary>
public static partial class UiAds
{
    [ProcessStatic(Factory = nameof(InitialService))] public static partial Func<IAdService?> Service { get; set; }

    private static Func<IAdService?> InitialService() => (Func<IAdService?>)(() => AdService.Instance);
}
