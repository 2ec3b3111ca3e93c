/*
 * Holds the names that UnblockTemplateBuilders registers the rescue templates under and passes to
 * their builders; the bottom bar's name lives in UnblockBottomUiView instead.
 */
using Kestrow.Features.LevelModes.Unblock.Systems;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>The template names of the rescue level views.</summary>
public static class UnblockTemplates
{
    /// <summary>
    /// Aliases the system's constant, so both names stay equal.
    /// </summary>
    public const string GameUi = InitializeUnblockFeatureSystem.GameUi;
    public const string OfferPopup = "Kestrow FreebusLevelOfferPopup";
    public const string OfferPopupWithBoosters = "Kestrow FreebusLevelOfferPopupWithBoosters";
    public const string CompletePopup = "Kestrow FreebusLevelCompletePopup";
    public const string FailPopup = "Kestrow FreebusLevelFailPopup";
    public const string ReminderPopup = "Kestrow UnblockReminderPopup";
    /// <summary>
    /// Shares its view type with OfferPopup, so the name must differ.
    /// </summary>
    public const string LevelInfoPopup = "Kestrow UnblockLevelInfoPopup";
}
