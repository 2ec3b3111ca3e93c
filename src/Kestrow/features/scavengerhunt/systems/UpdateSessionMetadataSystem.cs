/*
 * Loads the stored visit count into the game context on Initialize, then adds one and saves it
 * when ScavengerHuntOpened is added. One Execute counts one visit, however many entities it is
 * given.
 */
using Kestrow;
using Kestrow.UserData.Backend;
using ScavengerHunt.Model;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Counts the visits ever, kept under "Game.ScavengerHuntV3.TotalSessions".</summary>
public sealed class UpdateSessionMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "Game.ScavengerHuntV3.TotalSessions";

    public void Initialize() => contexts.game.ReplaceScavengerHuntSessionMetadata(new SessionMetadata(GamePreferences.Store.GetInt(Key, 0)));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The count comes from the component, not the store, so Initialize must run first: a
        // loaded 4 becomes 5.
        var sessions = (game.hasScavengerHuntSessionMetadata ? game.scavengerHuntSessionMetadata.Value.TotalSessions : 0) + 1;
        game.ReplaceScavengerHuntSessionMetadata(new SessionMetadata(sessions));
        GamePreferences.Store.SetInt(Key, sessions);
    }
}
