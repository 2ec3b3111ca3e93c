using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.UserData.Persisted;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>
/// Days on which a first arena was completed, under "DrawMode.Days". A player who had none at start-up plays the
/// drawing tutorial (<see cref="IsTutorial"/>).
/// </summary>
public sealed partial class DrawModeDayUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: DrawModeCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.DrawModeDay, contexts.game.TryGetDrawModeDay, contexts.game.ReplaceDrawModeDay))
{
    public const string Key = "DrawMode.Days";

    [ProcessStatic] private static partial bool Tutorial { get; set; }

    /// <summary>True when no draw day was stored at start-up: the arenas show how to draw.</summary>
    public static bool IsTutorial => Tutorial;

    public override void Initialize()
    {
        base.Initialize();
        Tutorial = global::Kestrow.Features.LevelModes.DrawMode.Model.DrawMode.Day(contexts.game) == 0;
    }
}
