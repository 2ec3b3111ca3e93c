using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Popups;
using Kestrow.Views.Templates;

namespace Kestrow.Levels.Providers.Views;


/// <summary>
/// Opens the popup a level ends with. While the level popups are not part of the game yet, a missing popup
/// template is stood in for by the generic popup: "Level complete" continues to the next level, "Level failed"
/// retries the level, once the player closes it.
/// </summary>
public static class LevelEndPopups
{
    public static GameEntity OpenComplete(Contexts contexts, string name)
    {
        if (ViewTemplates.IsShipped(name)) return contexts.game.CreateGamePopup(name, true);
        var texts = contexts.app.Texts();
        return GenericPopups.Open(contexts, texts.LevelCompleteText, texts.LevelCompleteCleared(LevelService.CompletedLevels.PlusOne()),
            texts.LevelCompleteContinue, LevelService.StartNextLevel);
    }

    public static GameEntity OpenFail(Contexts contexts, string name)
    {
        if (ViewTemplates.IsShipped(name)) return contexts.game.CreateGamePopup(name, true);
        var texts = contexts.app.Texts();
        return GenericPopups.Open(contexts, texts.LevelFailText, texts.LevelFailTryAgain(LevelService.CompletedLevels.PlusOne()),
            texts.LevelFailRetry, LevelService.StartCurrentLevel);
    }

    public static string PlusOne(this int level) => (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
