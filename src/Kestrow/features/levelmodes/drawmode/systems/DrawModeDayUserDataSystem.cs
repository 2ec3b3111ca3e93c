using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.UserData.Persisted;
using Platform.Core;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>
/// Days on which a first arena was completed, under "DrawMode.Days". A player who had none at start-up plays the
/// drawing tutorial (<see cref="IsTutorial"/>).
/// </summary>
public sealed class DrawModeDayUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: DrawModeCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.DrawModeDay, contexts.game.TryGetDrawModeDay, contexts.game.ReplaceDrawModeDay))
{
    public const string Key = "DrawMode.Days";

    private static readonly ProcessStatic<bool> Tutorial = ProcessState.Static<bool>(typeof(DrawModeDayUserDataSystem), false, nameof(Tutorial));

    /// <summary>True when no draw day was stored at start-up: the arenas show how to draw.</summary>
    public static bool IsTutorial => Tutorial.Value;

    public override void Initialize()
    {
        base.Initialize();
        Tutorial.Value = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Day(contexts.game) == 0;
    }
}
