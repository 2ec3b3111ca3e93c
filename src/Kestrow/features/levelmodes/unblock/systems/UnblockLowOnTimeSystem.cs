/*
 * Plays the yelling man's sound and sets isUnblockLowOnTime on the game state, which keeps later
 * runs silent while it is set.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Views.Audio;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Below a third of the starting time the yelling man shouts, once per attempt.</summary>
public sealed class UnblockLowOnTimeSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.UnblockRemainingTime)
{
    public override void Execute()
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || !game.hasUnblockMaxTime || contexts.gameState.isUnblockLowOnTime) return;
        // With a maximum of 90 the shout comes below 30, not at 30; a booster that raises the
        // maximum raises this limit too.
        if (game.unblockRemainingTime.Value >= game.unblockMaxTime.Value / 3) return;
        contexts.gameState.isUnblockLowOnTime = true;
        contexts.PlayAppSound(UnblockLevel.Config(contexts)?.YellingManSfx);
    }
}
