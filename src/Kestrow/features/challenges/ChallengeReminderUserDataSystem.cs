using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Challenges;

/// <summary>Whether the challenge reminder was shown: read from "Challenge.Reminded" at start (default not), stored as 1 or 0.</summary>
public sealed class ChallengeReminderUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key, defaultValue: false),
    ContextValue.Flag(GameMatcher.ChallengeReminded, () => contexts.game.isChallengeReminded, v => contexts.game.isChallengeReminded = v))
{
    public const string Key = "Challenge.Reminded";
}
