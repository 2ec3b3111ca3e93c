using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Platform.Preferences;

namespace Kestrow.Tests.Harness;

/// <summary>How <see cref="AppHarness"/> boots the app; the defaults are a fresh in-memory run on the full-size screen.</summary>
public sealed record AppHarnessOptions
{
    public const int DefaultSeed = 1234;

    public static readonly TimeSpan DefaultServiceTimeout = TimeSpan.FromSeconds(10);

    public int Seed { get; init; } = DefaultSeed;

    /// <summary>Types feature discovery looks at besides the game's own registry.</summary>
    public IEnumerable<Type> ExtraFeatureTypes { get; init; } = [];

    public TimeSpan ServiceTimeout { get; init; } = DefaultServiceTimeout;

    /// <summary>The store to install; none is the file store in <see cref="DataDirectory"/> when there is one, else an empty in-memory store.</summary>
    public IPreferences? Preferences { get; init; }

    /// <summary>
    /// The remote-configuration file; none reads the data folder's own file when there is a <see cref="DataDirectory"/>,
    /// else a file of no values, so the user's data folder is never read.
    /// </summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>The app's data folder (preferences, analytics log, remote values); none keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The folder assets are read from; none reads the shipped assets (see <c>AssetsCopy</c> for a copy with broken files).</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>How the debug ad provider answers; none keeps the shipped settings' mode.</summary>
    public DebugAdMode? Ads { get; init; }

    /// <summary>
    /// Runs once the boot has returned every process-wide static to its default and before the first frame: where a
    /// test scripts a static the start-up reads (the device's network, a dependency check, a loopback probe).
    /// </summary>
    public Action? Arrange { get; init; }

    /// <summary>How the desktop store answers a purchase; none keeps the shipped settings' mode.</summary>
    public StoreMode? Store { get; init; }

    /// <summary>Which provider serves the ads; none keeps the shipped settings' choice.</summary>
    public AdProviderKind? AdsProvider { get; init; }

    /// <summary>The system locale the app sees, whatever the machine's: English unless a test names another.</summary>
    public string SystemLocale { get; init; } = "en_US.UTF-8";

    /// <summary>
    /// Stores an acceptance of the current privacy policy before booting (when the store has none), so start-up
    /// does not wait on the new-policy popup; false leaves the store as it is.
    /// </summary>
    public bool PrivacyPolicyAccepted { get; init; } = true;

    /// <summary>
    /// Battle pass: false boots as a player who has seen the shipped pass's screen, so its intro popup never opens
    /// over a test that is not about the pass; true leaves the store as it is.
    /// </summary>
    public bool BattlePassIntro { get; init; }

    /// <summary>Whether the parking permit's intro may open at its level (off: the intro counts as seen).</summary>
    public bool ParkingPermitIntro { get; init; }

    /// <summary>The region (and sub-region) the locale service falls back to, stored before booting; none leaves the store as it is.</summary>
    public (string Region, string SubRegion)? Locale { get; init; }

    /// <summary>The deep link the app is opened with (<c>--link</c>).</summary>
    public Uri? LaunchLink { get; init; }

    /// <summary>The kept local notification the app is opened from (<c>--open-notification</c>).</summary>
    public int? LaunchNotificationId { get; init; }

    /// <summary>The debug tools are installed, as in a debug run.</summary>
    public bool DebugTools { get; init; }

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>
    /// Runs the app in a real window of the screen size (a display must be open, see the window tests' virtual
    /// display), drawn every frame; game time still advances by <see cref="FrameTime"/> a frame.
    /// </summary>
    public bool InWindow { get; init; }

    /// <summary>Where the game's clock starts; none is <c>AppHarness.ClockStartUtc</c>.</summary>
    public DateTime? ClockStartUtc { get; init; }

    /// <summary>Seconds each frame lasts, on the backend clock and as the host's fixed delta.</summary>
    public double FrameTime { get; init; } = 1.0 / 60.0;

    /// <summary>The options that the parameter lists of the short forms of <c>AppHarness.Create</c> and <c>Boot</c> stand for.</summary>
    internal static AppHarnessOptions From(int seed, IEnumerable<Type>? extraFeatureTypes, TimeSpan? serviceTimeout,
        IPreferences? preferences, string? remoteConfigPath) => new()
    {
        Seed = seed,
        ExtraFeatureTypes = extraFeatureTypes ?? [],
        ServiceTimeout = serviceTimeout ?? DefaultServiceTimeout,
        Preferences = preferences,
        RemoteConfigPath = remoteConfigPath,
    };
}
