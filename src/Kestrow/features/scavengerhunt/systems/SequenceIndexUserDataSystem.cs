using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.ScavengerHunt.Systems;

/// <summary>The current step of the sequence plan, kept under the game's name followed by ".Scavenger.Hunt.Sequence.Index".</summary>
public sealed class SequenceIndexUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.SequenceIndex, contexts.game.TryGetSequenceIndex, contexts.game.ReplaceSequenceIndex))
{
    public static string Key => LevelService.GameName + ".Scavenger.Hunt.Sequence.Index";
}
