using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace ChestGame;

/// <summary>Stores the level on which the last chest-game key was counted, under the active game's name.</summary>
public sealed class LastKeyCollectedLevelUserDataSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    private string Key => contexts.app.activeGameEntity.game.GameName + ".ChestGame.LastCollectedLevel";

    public void Initialize() => contexts.gameState.ReplaceChestGameLastKeyCollectedLevel(GamePreferences.Store.GetInt(Key, 0));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.ChestGameLastKeyCollectedLevel);

    protected override bool Filter(GameStateEntity entity) => entity.hasChestGameLastKeyCollectedLevel;

    protected override void Execute(List<GameStateEntity> entities) =>
        GamePreferences.Store.SetInt(Key, contexts.gameState.chestGameLastKeyCollectedLevel.Value);
}
