/*
 * Keeps a running total in the game context and the preference store: Initialize loads it, then
 * each handled close adds the current visit's duration and writes the sum to both.
 */
using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>The time of all finished visits, kept under "Game.ScavengerHuntV3.TotalDuration"; a close adds the visit's.</summary>
public sealed class AccumulateTotalSessionDurationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "Game.ScavengerHuntV3.TotalDuration";

    public void Initialize() => contexts.game.ReplaceScavengerHuntTotalSessionDuration(GamePreferences.Store.GetFloat(Key, 0));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Removed());

    /// <summary>
    /// Looks at the flag as it is now, because the collector only remembers that it was removed.
    /// </summary>
    protected override bool Filter(GameEntity entity) => !contexts.game.isScavengerHuntOpened;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // Initialize must have set the total first; without either value nothing is added or
        // stored.
        if (!game.hasScavengerHuntCurrentSessionDuration || !game.hasScavengerHuntTotalSessionDuration) return;
        var total = game.scavengerHuntTotalSessionDuration.Value + game.scavengerHuntCurrentSessionDuration.Value;
        game.ReplaceScavengerHuntTotalSessionDuration(total);
        GamePreferences.Store.SetFloat(Key, total);
    }
}
