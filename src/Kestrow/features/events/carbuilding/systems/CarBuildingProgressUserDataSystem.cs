using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>Parts installed; loading also sets the model's counters, and stored progress means the first-part popup was seen.</summary>
public sealed class CarBuildingProgressUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.CarBuildingProgress, contexts.game.TryGetCarBuildingProgress, v => Load(contexts, v)))
{
    public const string Key = "CarBuildingv2.Progress";

    private static void Load(Contexts contexts, int value)
    {
        var game = contexts.game;
        game.ReplaceCarBuildingProgress(value);
        game.ReplaceCarBuildingCurrentPartsCounter(value);
        game.ReplaceCarBuildingOldPartsCounter(value);
        if (value > 0) game.isCarBuildingFirstPopupSeen = true;
    }
}
