using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.TrafficPuzzle;

/// <summary>
/// At each change of the completed main levels: with the mode on, not reminded yet, the unlock level reached, no modal
/// view open, the player not dragging and the mode ready to enter, the reminder opens over the main menu it opens
/// first (without the dimmed background) and is marked shown; otherwise it waits for the next change. The count loaded
/// at start (and again after a cloud save's load) is such a change: a returning player already past the unlock level
/// who has not seen the reminder (the mode came to them late, or was off) meets it at launch once nothing is open, or
/// at the next level completed.
/// </summary>
public sealed class TrafficPuzzleReminderSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!Due() || !Free()) return;
        contexts.gameState.isTrafficPuzzleReminded = true;
        // The mode's button is on the main menu, and the game opens into the level: the menu comes first, under the
        // reminder, so the button it points at is there to press.
        MainMenuViewNew.Open(contexts);
        contexts.game.CreateGamePopup(TrafficPuzzleReminderPopup.TemplateName, true).isGameUiIgnorePopupBackground = true;
    }

    private bool Due()
    {
        if (!contexts.config.hasTrafficPuzzleGeneralConfig || contexts.gameState.isTrafficPuzzleReminded) return false;
        var general = contexts.config.trafficPuzzleGeneral;
        return general.Enabled && contexts.game.completedLevels.Value + 1 >= general.UnlockLevel;
    }

    /// <summary>
    /// Nothing open, no drag under way, nothing loading, and the mode there and not running: the reminder's button has a
    /// mode to enter.
    /// </summary>
    private bool Free() =>
        !contexts.game.GetGroup(GameMatcher.Modal).GetEntities().Any(e => !e.isDestroyed) && CalmOpenings.Instance?.Busy != true
        && !contexts.app.isAsyncLoading && TrafficPuzzleGameService.Instance is { IsRunning: false };
}
