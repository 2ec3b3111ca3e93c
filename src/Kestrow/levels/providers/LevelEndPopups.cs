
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
        ViewTemplates.IsShipped(name) ? contexts.game.CreateGamePopup(name, true) : OpenGeneric(contexts, title, description, button, onClosed);

    /// <summary>The generic one-button popup with these texts; <paramref name="onClosed"/> runs once it is closed, by its button or the back key.</summary>
    public static GameEntity OpenGeneric(Contexts contexts, string title, string description, string button, Action onClosed)
    {
        var popup = contexts.game.CreateGamePopup(Assets.GetCatalog<GenericPopupAddressableAssetsCatalog>(contexts).GenericPopupRef.Key, true);
        popup.AddGenericPopupData(new GenericPopupData(title, description, button, onClosed));
        popup.AddGameDestroyedListener(new ClosedListener(onClosed));
        return popup;
    }

    public static string PlusOne(this int level) => (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs the popup's continuation once its entity is destroyed (the popup was closed).</summary>
    private sealed class ClosedListener(Action onClosed) : IGameDestroyedListener
    {
        public void OnDestroyed(GameEntity entity) => onClosed();
    }
}
