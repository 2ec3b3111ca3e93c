using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Service;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Features.Idle;

/// <summary>Keeps whether the reminder was shown in the preference "Idle.Reminded" (1 shown, 0 not).</summary>
public sealed class IdleReminderUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "Idle.Reminded";

    public void Initialize() => contexts.game.isIdleReminded = GamePreferences.Store.GetInt(Key, 0) == 1;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleReminded.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => GamePreferences.Store.SetInt(Key, contexts.game.isIdleReminded ? 1 : 0);
}

/// <summary>
/// Opens the reminder popup when the configured level starts (completed levels + 1 equals <c>IdleReminderLevel</c>),
/// once per player, with the reminder switched on and the older interface in use (the menu bar has its own tab).
/// </summary>
public sealed class IdleReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && !contexts.game.isIdleReminded && contexts.config.hasKestrowConfig && !contexts.config.kestrow.NewUiEnabled && contexts.config.kestrow.IdleReminderEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        if (LevelService.CompletedLevels + 1 != contexts.config.kestrow.IdleReminderLevel) return;
        contexts.game.isIdleReminded = true;
        contexts.game.CreateGamePopup(IdleReminderPopup.TemplateName, true).isGameUiIgnorePopupBackground = true;
    }
}
