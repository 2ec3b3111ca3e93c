using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>
/// An event level's start creates the clock's view once and sets the clock to 0 on the first level (the clock
/// runs on across the series and its retries); any other level drops both.
/// </summary>
public sealed class EventLevelsTimeStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public static string TimerViewName => LevelService.GameName + " EventLevelsGameUiTimeView";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(game))
        {
            if (game.hasEventLevelsTimer) game.RemoveEventLevelsTimer();
            if (game.eventLevelsTimerViewEntity is { } view)
            {
                view.isDestroyed = true;
                view.isEventLevelsTimerView = false;
            }
            return;
        }
        if (game.eventLevelsTimerViewEntity is null && ViewTemplates.IsShipped(TimerViewName)) game.CreateGameCanvasView(TimerViewName, false).isEventLevelsTimerView = true;
        if (!game.hasEventLevelsTimer || game.currentLevel.Value == 0) game.ReplaceEventLevelsTimer(0);
    }
}
