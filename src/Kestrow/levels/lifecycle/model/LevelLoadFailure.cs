using Kestrow.Levels.Providers.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;
using Platform.Logging;

namespace Kestrow.Levels.Lifecycle.Model;

/// <summary>
/// What follows a level whose asset could not be loaded: one error line naming the level and the reason, and the
/// level-load error popup, which moves the player on to the next playable level once closed, or back to the main
/// menu when no later level can be loaded either. Moving on counts the broken level as passed, so it never blocks
/// the track.
/// </summary>
public static class LevelLoadFailure
{
    private static readonly Logger Logger = Log.For(nameof(LevelLoadFailure));

    /// <summary>Reports the broken <paramref name="level"/> (a progress index) and opens the popup that leads on to <paramref name="next"/>, or to the menu without one.</summary>
    public static GameEntity Report(Contexts contexts, int level, string error, int? next)
    {
        var shown = Shown(level);
        var texts = contexts.app.Texts();
        if (next is { } playable)
        {
            Logger.Error($"Level {shown} cannot be played: {error} The game goes on with level {Shown(playable)}.");
            return GenericPopups.Open(contexts, texts.LevelLoadErrorTitle, texts.LevelLoadErrorSkipped(shown, Shown(playable)),
                texts.LevelLoadErrorContinueButton, () => LevelService.StartLevel(playable));
        }
        Logger.Error($"Level {shown} cannot be played: {error} No later level can be loaded either; the game goes back to the menu.");
        return GenericPopups.Open(contexts, texts.LevelLoadErrorTitle, texts.LevelLoadErrorNoneLeft(shown),
            texts.LevelLoadErrorMenuButton, () => OpenMenu(contexts));
    }

    private static string Shown(int level) => level.PlusOne();

    private static void OpenMenu(Contexts contexts) => MainMenuViewNew.Open(contexts);
}
