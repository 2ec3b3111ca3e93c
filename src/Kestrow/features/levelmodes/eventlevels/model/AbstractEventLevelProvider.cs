using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Levels.Providers.Model;

namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>
/// The base of a level provider that hosts event levels: during a series a won level leads to the next (or, after the
/// last, to the series' complete popup, without the completion particles) and a lost one to the series' fail popup;
/// outside a series the default provider's popups.
/// </summary>
public abstract class AbstractEventLevelProvider(Contexts contexts) : AbstractDefaultLevelProvider(contexts), IEventLevelProvider
{
    public override void OnLevelComplete(int level)
    {
        if (!EventLevels.IsRunning(contexts.game))
        {
            base.OnLevelComplete(level);
            return;
        }
        if (EventLevelSeries.IsLast(contexts.game, contexts.game.CurrentLevelOrDefault(level))) OpenDefaultCompletePopup(EventLevelTemplates.CompletePopup);
        else EventLevelSeries.StartNextLevel(contexts, level);
    }

    public override void OnLevelFailed(int level)
    {
        if (EventLevels.IsRunning(contexts.game)) OpenDefaultFailPopup(EventLevelTemplates.FailPopup);
        else base.OnLevelFailed(level);
    }

    public abstract void CreateEventLevel(int level);
}
