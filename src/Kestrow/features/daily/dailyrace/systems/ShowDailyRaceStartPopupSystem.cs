using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>
/// At a level start with races on, none running, the unlock level reached, no other popup open and no time trial under
/// way (its clock runs from the start), offers a race; its start is now.
/// </summary>
public sealed class ShowDailyRaceStartPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.IsUnlocked(contexts) || global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts) != DailyRaceStatus.None) return;
        // A level start that opened its own offer (a boss or rescue level) keeps the screen: the race waits for a
        // later start, rather than stacking its popup over that offer.
        if (ModalService.Instance?.HasAnyModalUi() == true || TimeTrial.IsRunning(contexts.game)) return;
        contexts.game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now);
        Logger.Info("A daily race is offered at " + (LevelService.CompletedLevels + 1) + " levels.");
        if (ViewTemplates.IsShipped(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup)) contexts.game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup, false);
    }

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ShowDailyRaceStartPopupSystem));
}
