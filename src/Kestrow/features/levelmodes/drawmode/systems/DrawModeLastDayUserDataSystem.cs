using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>The local day of the year last seen, under "DrawMode.LastDay" (−1 before the first); none stored marks the first day.</summary>
public sealed class DrawModeLastDayUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, NoDay),
    ContextValue.Value<GameEntity, int>(GameMatcher.DrawModeLastDay, contexts.game.TryGetDrawModeLastDay, contexts.game.ReplaceDrawModeLastDay))
{
    public const string Key = "DrawMode.LastDay";
    public const int NoDay = -1;

    public override void Initialize()
    {
        base.Initialize();
        if (contexts.game.drawModeLastDay.Value == NoDay) contexts.game.isDrawModePlayedFirstDay = true;
    }
}
