#nullable disable
using Kestrow.Features.Daily.Quests.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace ChestStreak;

/// <summary>Completed normal levels counted by the chest streak; absent counts as 0. A count stored earlier is back before the first completion of a start.</summary>
[Unique, Persisted(PersistedIn.Preferences, "ChestStreak.Progress", Kind = PersistedKind.Kept, SystemName = "Progress")]
public sealed class ProgressComponent : IComponent
{
    public int Value;
}

/// <summary>The player takes part in the chest streak; set at start-up by PlayerEligibleSystem.</summary>
[Unique]
public sealed class PlayerEligibleComponent : IComponent
{
}

/// <summary>
/// The chest-streak reward to claim, on the reward popup's entity; added by LevelCompleteDailyPopupView.
/// </summary>
public sealed class ClaimRewardEventComponent : IComponent
{
    public QuestReward Reward;
    public string TrackingLocation;
    public string TrackingDetails;
}
