using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Runtime;
using Kestrow.Views.AssetCatalog;
using Platform.Core;
using Varnix;

namespace Kestrow.App.GameSwitcher;

/// <summary>
/// Performs game switches: tears the active game down, then puts the requested game's system lists into the
/// root list's two barrier slots. While a game is active, every entity created in the Game, GameState, Config
/// and Audio contexts is tagged with its name, so that tearing it down can remove the game's data as a whole.
/// It runs inside the root list's execute pass, so the new game's cleanup systems take part in the same frame's
/// cleanup pass and its execute systems run from the next frame on.
/// </summary>
public sealed class SwitchGameSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize()
    {
        contexts.game.OnEntityCreated += TagEntity;
        contexts.gameState.OnEntityCreated += TagEntity;
        contexts.config.OnEntityCreated += TagEntity;
        contexts.audio.OnEntityCreated += TagEntity;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.RequestGameSwitch.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        if (!app.hasRequestGameSwitch) return;

        var name = app.requestGameSwitch.Value;
        app.RemoveRequestGameSwitch();

        if (app.activeGameEntity is { } active)
        {
            var current = app.GetEntityWithGame(active.game.GameName);
            TearDown(current);
            current.isActiveGame = false;
        }

        // A name that no hosted game has leaves no game active.
        if (app.GetEntityWithGame(name) is { } next)
        {
            next.isActiveGame = true;
            StartGame(next.game.Game);
        }

        GameSwitcherService.Instance.ClearParameters();
    }

    private void TagEntity(IContext context, Entity entity)
    {
        if (contexts.app.activeGameEntity is { } active) ((IGameTagEntity)entity).AddGameTag(active.game.GameName);
    }

    private void StartGame(IGame game)
    {
        // Reading the lists builds them: their systems are constructed now, with the game already active.
        var viewBarrierSystems = game.ViewBarrierSystems;
        var afterEventsBarrierSystems = game.AfterEventsBarrierSystems;
        if (viewBarrierSystems is not null) StartList(viewBarrierSystems, contexts.app.appSystemsViewBarrier.Value);
        if (afterEventsBarrierSystems is not null) StartList(afterEventsBarrierSystems, contexts.app.appSystemsAfterEventsBarrier.Value);
        contexts.app.appSystems.value.CommitChanges();
        // The collections held off while the program started run once the game has been shown.
        if (GameHost.Current is { } host) StartupCollections.EndOnceTheGameIsShown(host, contexts.app);
    }

    private static void StartList(Systems list, Systems slot)
    {
        list.CommitChanges();
        list.ActivateReactiveSystems();
        list.Initialize();
        list.Execute();
        slot.Add(list);
    }

    private void TearDown(AppEntity gameEntity)
    {
        var game = gameEntity.game.Game;
        var name = gameEntity.game.GameName;
        var viewBarrierSystems = game.ViewBarrierSystems;
        var afterEventsBarrierSystems = game.AfterEventsBarrierSystems;
        var root = contexts.app.appSystems.value;

        viewBarrierSystems?.TearDown();
        afterEventsBarrierSystems?.TearDown();

        var pools = GameViewPools.Snapshot(contexts.game);

        foreach (var entity in contexts.game.GetEntitiesWithGameTag(name).ToArray())
        {
            entity.isDestroyed = true;
            entity.isPooled = false;
        }
        foreach (var entity in contexts.gameState.GetEntitiesWithGameTag(name).ToArray()) entity.isDestroyed = true;

        // One full frame, so that the systems reacting to Destroyed remove the flagged entities and their views;
        // the game's own lists are still in their slots and take part.
        root.Execute();
        root.Cleanup();

        foreach (var entity in contexts.input.GetEntitiesWithGameTag(name).ToArray()) entity.Destroy();
        foreach (var entity in contexts.config.GetEntitiesWithGameTag(name).ToArray()) entity.Destroy();
        foreach (var entity in contexts.audio.GetEntitiesWithGameTag(name).ToArray()) entity.Destroy();

        viewBarrierSystems?.DeactivateReactiveSystems();
        afterEventsBarrierSystems?.DeactivateReactiveSystems();

        foreach (var pool in pools.Union(GameViewPools.Snapshot(contexts.game))) GameViewPools.DestroyPooledViews(pool);

        contexts.app.appSystemsViewBarrier.Value.Remove(viewBarrierSystems);
        contexts.app.appSystemsAfterEventsBarrier.Value.Remove(afterEventsBarrierSystems);
        root.CommitChanges();

        game.Reset();
        Assets.ClearCaches();
        EngineAssetSystem.UnloadUnusedAssets();
    }
}
