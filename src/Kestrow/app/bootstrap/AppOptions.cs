using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Features;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Platform.Preferences;

namespace Kestrow.App.Bootstrap;

/// <summary>
/// How an app is started (by the desktop head from its command line, by the tests and the benchmarks): where its
/// assets and data live, the seed, clock and remote values of a reproducible run. <see cref="KestrowApp.Start"/>
/// hands them to the host and <see cref="AppController"/> applies them at creation.
/// </summary>
public sealed class AppOptions
{
    /// <summary>
    /// The data folder (preferences, analytics log, remote values); none keeps everything in memory for this run
    /// (the desktop head always passes one: the user's data folder unless the command line names another).
    /// </summary>
    public string? DataDirectory { get; init; }

    /// <summary>The preferences store to install; none is the file store in <see cref="DataDirectory"/>, or an in-memory store without one.</summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>The shipped assets folder; none is <c>assets</c> beside the program.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>Fixed seconds per frame for the frame loop; none takes each frame's delta from the backend clock.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <summary>How the debug ad provider answers (<c>--ads</c>); none keeps the shipped settings' mode.</summary>
    public DebugAdMode? Ads { get; init; }

    /// <summary>How the desktop store answers a purchase (<c>--store</c>); none keeps the shipped settings' mode (the confirmation dialog).</summary>
    public StoreMode? Store { get; init; }
    /// <summary>Which provider serves the ads (<c>--ads-provider</c>); none keeps the shipped settings' choice.</summary>
    public AdProviderKind? AdsProvider { get; init; }

    /// <summary>The system locale of this run as the environment would name it ("de_DE.UTF-8"); none reads <c>LC_ALL</c>, else <c>LANG</c>.</summary>
    public string? SystemLocale { get; init; }

    /// <summary>Seeds the shared random streams (<c>--seed</c>), so a run repeats exactly.</summary>
    public int? Seed { get; init; }

    /// <summary>The remote-configuration file; none reads <c>remote-config.json</c> in the data folder.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>A fixed start of the game's clock (the dates then advance with the frame loop's clock); none reads the system clock.</summary>
    public DateTime? ClockStartUtc { get; init; }

    /// <summary>The deep link the app is opened with (<c>--link</c>); it reaches the game once the game is ready.</summary>
    public Uri? LaunchLink { get; init; }

    /// <summary>The id of the kept local notification the app is opened from (<c>--open-notification</c>).</summary>
    public int? LaunchNotificationId { get; init; }

    /// <summary>The debug tools (debug console, level editor, level overlay) are installed; the desktop head sets it only in a Debug build.</summary>
    public bool DebugTools { get; init; }

    /// <summary>With <see cref="DebugTools"/>: the local date and time the debug clock starts at, running on in real time.</summary>
    public DateTime? DebugClockStart { get; init; }

    /// <summary>
    /// A look at templates, not a game: the start-up shows no privacy, consent or privacy-notice popup and records no
    /// answer, and analytics, attribution and ads run as for a player who refused every consent.
    /// </summary>
    public bool PreviewWithoutConsent { get; init; }

    /// <summary>The types feature discovery looks at; none takes the program's <see cref="FeatureRegistry"/>.</summary>
    public IReadOnlyList<Type>? FeatureTypes { get; init; }

    /// <summary>How long start-up waits for an outside platform service (Firebase, Facebook, the ad network) before it goes on without it.</summary>
    public TimeSpan ServiceTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Where the bootstrap marks the steps of its start-up (the desktop head passes one); none marks nothing.</summary>
    public StartupTimeline? Timeline { get; init; }

    /// <summary>
    /// The check of the essential configurations, begun ahead by the head (<see cref="EssentialConfigs.BeginCheck"/>,
    /// over <see cref="AssetsRoot"/> and <see cref="CatalogCollectionAsset"/>) while it opens its window; none checks
    /// them at creation.
    /// </summary>
    public Task<EssentialConfigsCheck>? EssentialConfigsCheck { get; init; }

    /// <summary>The name of the shipped asset that lists the asset catalogs.</summary>
    public string CatalogCollectionAsset { get; init; } = "Addressable Assets Catalog";
}
