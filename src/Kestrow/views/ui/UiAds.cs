using Platform.Core;

/// <summary>The ad service the UI asks for interstitials and rewarded videos: the app's, unless replaced (tools, tests).</summary>
public static class UiAds
{
    public static Func<IAdService?> Service { get; set; } = () => AdService.Instance;

    static UiAds()
    {
        var service = Service;
        ProcessState.Register(typeof(UiAds), () => Service = service);
    }
}
