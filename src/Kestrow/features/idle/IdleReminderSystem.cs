using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Features.Idle;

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
