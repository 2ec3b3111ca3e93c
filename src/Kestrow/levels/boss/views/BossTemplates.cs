
/*
 * Keeps the template names of the boss level's HUD, popups and effects as compile-time constants,
 * so a changed value reaches another assembly only once that assembly is rebuilt.
 */
namespace Kestrow.Levels.Boss.Views;

/// <summary>The template names of the boss level views.</summary>
public static class BossTemplates
{
    public const string GameUi = "Kestrow BossLevelGameUi";
    public const string GameUiWithConsumables = "Kestrow BossLevelGameUiWithConsumables";
    public const string OfferPopup = "Kestrow BossLevelOfferPopup";
    public const string OfferPopupWithBoosters = "Kestrow BossLevelOfferPopupWithBoosters";
    public const string CompletePopup = "Kestrow BossLevelCompletePopup";
    public const string CompleteCoinPopup = "Kestrow BossLevelCompleteCoinPopup";
    public const string FailPopup = "Kestrow BossLevelFailPopup";
    public const string FailWithConsumablesPopup = "Kestrow BossLevelFailWithConsumablesPopup";
    /// <summary>
    /// BossGameUiView passes this name to CreateEffect when a booster flight starts, then adds the
    /// flight's data to the returned entity.
    /// </summary>
    public const string BoosterFlyEffect = "BoosterFlyEffect";
    public const string BoosterTutorial = "BoosterOfferTutorialPopup";
}
