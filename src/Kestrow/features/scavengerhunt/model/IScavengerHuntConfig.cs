using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services;
using Platform.Tweens;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using Varnix.CodeGeneration;

namespace Kestrow.Features.ScavengerHunt.Model;

/// <summary>
/// The scavenger hunt configuration ("Scavenger Hunt Config"); the Config context holds the one in use. The remote
/// values "ScavengerHunt_{property}" override the asset's where a property is marked remote.
/// </summary>
[Config, Unique, ComponentName("ScavengerHuntConfig"), ScriptableConfig, ShippedConfig("Scavenger Hunt Config", Order = 270, LoadedBy = typeof(InitializeConfigSystem))]
public interface IScavengerHuntConfig : IRemoteConfig
{
    /// <summary>Finds between two interstitials.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int InterstitialCollectedItemsCount { get; }

    /// <summary>Seconds between two interstitials.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int InterstitialTimeInterval { get; }

    /// <summary>The hunt's own scene, loaded on top of the game.</summary>
    string SceneName { get; }

    /// <summary>The location whose saved objects are played, and its title.</summary>
    string DefaultLocationName { get; }

    [RemoteConfigValue]
    bool EventEnabled { get; }

    int EventDurationInDays { get; }

    [RemoteConfigValue]
    bool PromoBannerEnabled { get; }

    /// <summary>Objects of the hunt, as analytics report them.</summary>
    int TotalObjectsCount { get; }

    /// <summary>Object groups of the hunt, as analytics report them.</summary>
    int TotalGroupsCount { get; }

    /// <summary>Skin ids granted on completion, in order.</summary>
    string[] RewardIds { get; }

    /// <summary>Coins granted when no reward skin is left to grant.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CoinRewardAmount { get; }

    /// <summary>The objects the step tutorial points at, one per step.</summary>
    TutorialState[] TutorialLevels { get; }

    /// <summary>The shipped object layout (a <see cref="HuntData"/> as JSON), used when nothing readable is stored.</summary>
    string HuntDataJson { get; }

    /// <summary>Alternative sequence plans, one per version.</summary>
    CollectionSequenceList[] CollectionSequences { get; }

    /// <summary>Index into <see cref="CollectionSequences"/>.</summary>
    [RemoteConfigValue, RemoteIndex(nameof(CollectionSequences))]
    int SequenceVersion { get; }

    /// <summary>Groups open in sequences; when off every group is open at once.</summary>
    [RemoteConfigValue]
    bool Batches { get; }

    [RemoteConfigValue]
    bool Tutorial { get; }

    [RemoteConfigValue]
    bool NewTutorial { get; }

    /// <summary>A found object's group icon flies to the group list.</summary>
    [RemoteConfigValue]
    bool ClaimAnimation { get; }

    float FlyingConsumableAnimDuration { get; }

    Ease FlyingConsumableAnimEase { get; }

    /// <summary>The event starts once completed levels + 1 reach it.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int UnlockLevel { get; }

    /// <summary>The glass shop hides its purchase items.</summary>
    [RemoteConfigValue]
    bool DisableConsumableIap { get; }
}
