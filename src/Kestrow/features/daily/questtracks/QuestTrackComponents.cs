#nullable disable
using Kestrow.Features.Daily.Quests.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>
/// The current quest of a quest track, on the track's entity: track, position, text, kind, picture,
/// progress made this level, progress, goal and coin reward.
/// </summary>
[Event(EventTarget.Self)]
public sealed class QuestDataComponent : IComponent
{
    [PrimaryEntityIndex] public int CategoryIndex;
    public int GoalIndex;
    public string Description;
    public QuestType Type;
    public Platform.UI.Sprite Icon;
    public int EarnedAmount;
    public int CurrentAmount;
    public int GoalAmount;
    public int Reward;
}

/// <summary>The track's current quest has been claimed; the track waits for its cooldown.</summary>
[Persisted(PersistedIn.Preferences, typeof(QuestCompletedUserDataSystem), nameof(QuestCompletedUserDataSystem.Key), KeyFrom = typeof(QuestDataComponent))]
public sealed class QuestCompletedComponent : IComponent
{
}

/// <summary>When the track's next quest becomes available; set by QuestBaseView when a quest is claimed.</summary>
public sealed class QuestUnlockTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Seconds until the track's next quest becomes available; counted down by QuestCooldownSystem.</summary>
[Event(EventTarget.Self)]
public sealed class QuestCooldownComponent : IComponent
{
    public float Value;
}

/// <summary>
/// The track's quest was replaced after its cooldown; QuestBaseView clears it as it shows the new quest.
/// </summary>
[Event(EventTarget.Self)]
public sealed class QuestRefreshComponent : IComponent
{
}

/// <summary>Request to give the track its next quest at once; served by QuestSkipSystem.</summary>
public sealed class QuestSkippedComponent : IComponent
{
}

/// <summary>The track has gone through its configured quest list once; later quests are drawn at random. Kept per track.</summary>
[Persisted(PersistedIn.Preferences, typeof(Systems.QuestSequenceCompletedUserDataSystem), nameof(Systems.QuestSequenceCompletedUserDataSystem.Key), KeyFrom = typeof(QuestDataComponent),
    Namespace = "Kestrow.Features.Daily.QuestTracks.Systems")]
public sealed class QuestSequenceCompletedComponent : IComponent
{
}
