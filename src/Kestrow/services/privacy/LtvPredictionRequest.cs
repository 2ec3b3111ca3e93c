
/*
 * Carries the state of one prediction post: PrivacyService.BuildRequest fills it from the app
 * context and the registered providers, and JsonSerializer writes it with the property names as
 * JSON keys, so renaming a property changes what the endpoint receives.
 */
namespace Kestrow.Services.Privacy;

/// <summary>The engagement counters and state posted for the lifetime-value prediction, named as the endpoint reads them.</summary>
public sealed record LtvPredictionRequest
{
    public string gameBundleId { get; init; } = "";
    public int sessions { get; init; }
    public int idleCollects { get; init; }
    public int idleUpgrades { get; init; }
    public int inters { get; init; }
    public int intersFirstSession { get; init; }
    public int rewards { get; init; }
    public int rewardsFirstSession { get; init; }
    public int skinsUnlocked { get; init; }
    public int retries { get; init; }
    /// <summary>
    /// BuildRequest turns NaN and infinity into 0 here, because the serialiser throws on them.
    /// </summary>
    public float duration { get; init; }
    public float durationFirstSession { get; init; }
    public int levelStarts { get; init; }
    public int levelStartsFirstSession { get; init; }
    public int levelCompletes { get; init; }
    public int levelCompletesFirstSession { get; init; }
    public int maxLevel { get; init; }
    public string platform { get; init; } = "";
    public string country { get; init; } = "";
    public bool notificationPermission { get; init; }
    public bool trackingLimited { get; init; }
    public long firstOpenTime { get; init; }
    /// <summary>
    /// Whole seconds from install to now, the fraction cut off: 90.9 seconds are sent as 90.
    /// </summary>
    public long secondsSinceInstall { get; init; }
    public double userLtv { get; init; }
}
