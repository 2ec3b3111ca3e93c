using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>Shared rule of the trial and the offer: once per install, from level 24 on, while exit effects are on.</summary>
public static class ExitEffectOffer
{
    public const int FirstLevel = 24;

    /// <summary>
    /// Whether the trial and the offer may happen now. Not inside a time trial: its stages are cleared one after the
    /// other under one clock, and an offer popup would open between them, over the stage transition; the offer waits
    /// for the next level of the track.
    /// </summary>
    public static bool Applies(Contexts contexts) =>
        !contexts.game.isExitActive && LevelService.CurrentLevel >= FirstLevel && contexts.config.hasKestrowConfig && contexts.config.kestrow.ExitEffectsEnabled
        && !TimeTrial.IsRunning(contexts.game);
}
