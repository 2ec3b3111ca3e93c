#nullable disable
using Kestrow.Features.Challenges.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>
/// Identifies a challenge level entity: its 0-based level and its difficulty. Keys the index "ChallengeLevel" and
/// <c>ChallengeLevelPrimaryEntityIndex</c>.
/// </summary>
public sealed class ChallengeLevelComponent : IComponent
{
    [EntityIndex] public int Value;
    public ChallengeDifficulty Difficulty;
}

/// <summary>
/// The challenge's progress; kept in its level's record, in the difficulty's own field: <c>state</c> by
/// <c>ChallengeStateUserDataSystem</c> for normal challenges, <c>hardState</c> by <c>HardChallengeStateUserDataSystem</c>
/// for hard ones. Indexed by value.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
[Persisted(PersistedIn.UserData, typeof(ChallengesService), nameof(ChallengesService.GetDataPath), Record = typeof(PlayerChallengeSave), Field = "State", KeyFrom = typeof(ChallengeLevelComponent),
    LoadAtStart = false, SystemName = "ChallengeState")]
[Persisted(PersistedIn.UserData, typeof(ChallengesService), nameof(ChallengesService.GetDataPath), Record = typeof(PlayerChallengeSave), Field = "State", KeyFrom = typeof(ChallengeLevelComponent),
    LoadAtStart = false, SystemName = "HardChallengeState")]
public sealed class ChallengeStateComponent : IComponent
{
    [EntityIndex] public ChallengeState Value;
}

/// <summary>The challenge's rule set: "Moves", "Time" or "MovesAndTime"; added by <c>CustomLevelProvider</c>.</summary>
public sealed class ChallengeTypeComponent : IComponent
{
    public string Value;
}

/// <summary>Coins that unlock the challenge; both entities of a level carry the same fee.</summary>
public sealed class ChallengeCostsComponent : IComponent
{
    public int Value;
}

/// <summary>Coins paid for completing the challenge.</summary>
public sealed class ChallengeRewardComponent : IComponent
{
    public int Value;
}

/// <summary>Main-track progress that opens the challenge.</summary>
public sealed class ChallengeUnlockLevelComponent : IComponent
{
    public int Value;
}

/// <summary>The move limit of a "Moves" challenge; added by <c>CustomLevelProvider</c>.</summary>
public sealed class ChallengeMovesComponent : IComponent
{
    public int Value;
}

/// <summary>The limits of a "MovesAndTime" challenge: moves, seconds and seconds granted per car.</summary>
public sealed class ChallengeMovesAndTimeComponent : IComponent
{
    public int Moves;
    public float Time;
    public float TimeMultiplier;
}

/// <summary>The time limit in seconds of a "Time" challenge.</summary>
public sealed class ChallengeTimeComponent : IComponent
{
    public float Value;
}

/// <summary>The best result on a normal challenge: most moves or whole seconds left at a completion; kept in its level's record.</summary>
[Event(EventTarget.Self)]
[Persisted(PersistedIn.UserData, typeof(ChallengesService), nameof(ChallengesService.GetDataPath), Record = typeof(PlayerChallengeSave), Field = nameof(PlayerChallengeSave.score), KeyFrom = typeof(ChallengeLevelComponent), LoadAtStart = false)]
public sealed class ChallengeScoreComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The best result on a "MovesAndTime" challenge: most moves and most whole seconds left, each its own maximum; kept
/// in its level's record.
/// </summary>
[Event(EventTarget.Self)]
[Persisted(PersistedIn.UserData, typeof(ChallengesService), nameof(ChallengesService.GetDataPath), Record = typeof(PlayerChallengeSave), Field = "HardScore", KeyFrom = typeof(ChallengeLevelComponent), LoadAtStart = false)]
public sealed class HardChallengeScoreComponent : IComponent
{
    public int Moves;
    public int Time;
}

/// <summary>
/// The completion reward of this challenge entity has been collected; set by <c>ChallengeCompletePopup</c>. Kept in
/// its level's record (the difficulty's own field).
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
[Persisted(PersistedIn.UserData, typeof(ChallengesService), nameof(ChallengesService.GetDataPath), Record = typeof(PlayerChallengeSave), Field = "RewardClaimed", KeyFrom = typeof(ChallengeLevelComponent), LoadAtStart = false)]
public sealed class ChallengeRewardClaimed : IComponent
{
}

/// <summary>
/// The player asked to unlock this challenge; <c>ChallengeUnlockSystem</c> reacts. Lives for one frame.
/// </summary>
[Cleanup(CleanupMode.RemoveComponent, 26)]
public sealed class ChallengeUnlockComponent : IComponent
{
}

/// <summary>Number of challenge levels; each has a normal and a hard entity.</summary>
[Unique]
public sealed class ChallengeCountComponent : IComponent
{
    public int Value;
}
