
/// <summary>
/// Opens the popup a level ends with. While the level popups are not part of the game yet, a missing popup
/// template is stood in for by the generic popup: "Level complete" continues to the next level, "Level failed"
/// retries the level, once the player closes it.
/// </summary>
public static class LevelEndPopups
{
    public const string CompleteTitle = "Level complete!";
    public const string FailTitle = "Level failed";

    public static GameEntity OpenComplete(Contexts contexts, string name) =>
        Open(contexts, name, CompleteTitle, "Level " + LevelService.CompletedLevels.PlusOne() + " cleared.", "Continue", LevelService.StartNextLevel);

    public static GameEntity OpenFail(Contexts contexts, string name) =>
        Open(contexts, name, FailTitle, "Try level " + LevelService.CompletedLevels.PlusOne() + " again.", "Retry", LevelService.StartCurrentLevel);

    private static GameEntity Open(Contexts contexts, string name, string title, string description, string button, Action onClosed) =>
        ViewTemplates.IsShipped(name) ? contexts.game.CreateGamePopup(name, true) : GenericPopups.Open(contexts, title, description, button, onClosed);

    public static string PlusOne(this int level) => (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
