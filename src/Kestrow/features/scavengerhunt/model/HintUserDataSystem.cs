using Kestrow.UserData.Persisted;

namespace Kestrow.Features.ScavengerHunt.Model;

/// <summary>The glass stock, kept under "ScavengerHuntRerun.HintAmount"; a new player starts with one.</summary>
public sealed class HintUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, 1),
    ContextValue.Value<GameEntity, int>(GameMatcher.ScavengerHuntHintAmount, contexts.game.TryGetScavengerHuntHintAmount,
        contexts.game.ReplaceScavengerHuntHintAmount))
{
    public const string Key = "ScavengerHuntRerun.HintAmount";
}
