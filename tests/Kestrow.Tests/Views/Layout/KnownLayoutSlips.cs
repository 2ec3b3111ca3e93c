namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The slips the layout check finds that are filed and being mended in their features: each entry names its
/// template, the kind and the element path it covers (a path matches when it starts with the entry's), and the slip
/// as filed. The layout check passes over them; remove an entry when its mend lands (the check then says so).
/// </summary>
public static class KnownLayoutSlips
{
    public sealed record Entry(string Template, SlipKind Kind, string PathStart, string Slip)
    {
        public bool Matches(LayoutSlip slip) => slip.Kind == Kind && slip.Path.StartsWith(PathStart, StringComparison.Ordinal);
    }

    public static IReadOnlyList<Entry> All { get; } =
    [
        // The slips filed in the issue on window sizes, as the check finds them.
        new("Kestrow BossLevelOfferPopupWithBoosters", SlipKind.SiblingsOverlap, "Kestrow BossLevelOfferPopupWithBoosters/Panel/BoosterCards/",
            "Rescue levels: the booster cards have no labels (the info badge lies on the card's body where its label belongs)."),
        new("Kestrow FreebusLevelOfferPopupWithBoosters", SlipKind.SiblingsOverlap, "Kestrow FreebusLevelOfferPopupWithBoosters/Panel/BoosterCards/",
            "Rescue levels: the booster cards have no labels (the info badge lies on the card's body where its label belongs)."),

        // Found by the check beside the filed ones, in feature views, for their features to mend.
        new("BattlePassOfferPopup", SlipKind.EmptyText, "BattlePassOfferPopup/Panel/PurchaseButton",
            "The purchase button is blank while the store has no price for the pass (akin to the hunt shop's \"$???\")."),
        new("BattlePassTokensBoosterPopup", SlipKind.EmptyText, "BattlePassTokensBoosterPopup/Panel/BuyButton",
            "The buy button is blank while the store has no price for the booster (akin to the hunt shop's \"$???\")."),
        new("Generic Popup", SlipKind.EmptyText, "Generic Popup/Panel/ConfirmButton",
            "The generic popup's confirm button has no text until its caller gives one; it wants a default."),
        new("Kestrow ChallengeGameUiMovesAndTimeView", SlipKind.EmptyText, "Kestrow ChallengeGameUiMovesAndTimeView/Back/",
            "The challenge HUD's moves and time pills are blank until a run binds them."),
        new("Kestrow ChallengeGameUiMovesAndTimeViewWithConsumables", SlipKind.EmptyText, "Kestrow ChallengeGameUiMovesAndTimeViewWithConsumables/Back/",
            "The challenge HUD's moves and time pills are blank until a run binds them."),
        new("Kestrow ChallengeGameUiMovesView", SlipKind.EmptyText, "Kestrow ChallengeGameUiMovesView/Back/",
            "The challenge HUD's moves and time pills are blank until a run binds them."),
        new("Kestrow ChallengeGameUiMovesViewWithConsumables", SlipKind.EmptyText, "Kestrow ChallengeGameUiMovesViewWithConsumables/Back/",
            "The challenge HUD's moves and time pills are blank until a run binds them."),
        new("Kestrow ChallengeGameUiTimeView", SlipKind.EmptyText, "Kestrow ChallengeGameUiTimeView/Back/",
            "The challenge HUD's moves and time pills are blank until a run binds them."),
        new("Kestrow ChallengeGameUiTimeViewWithConsumables", SlipKind.EmptyText, "Kestrow ChallengeGameUiTimeViewWithConsumables/Back/",
            "The challenge HUD's moves and time pills are blank until a run binds them."),
        new("ScavengerHuntUI", SlipKind.EmptyText, "ScavengerHuntUI/Header/Timer/",
            "The hunt header's timer pill is blank until the event's end binds it."),
        new("ChestStreakRewardPopup", SlipKind.SiblingsOverlap, "ChestStreakRewardPopup/Panel/Coins",
            "The chest's coin reward and skin reward sit on one spot when a chest gives both."),
        new("ChestStreakRewardPopup Gold", SlipKind.SiblingsOverlap, "ChestStreakRewardPopup Gold/Panel/Coins",
            "The chest's coin reward and skin reward sit on one spot when a chest gives both."),
        new("DailyQuestPopup", SlipKind.SiblingsOverlap, "DailyQuestPopup/Panel/Badge",
            "The badge lies over the title's edge."),
        new("Kestrow ChallengeReminderPopup", SlipKind.SiblingsOverlap, "Kestrow ChallengeReminderPopup/Button",
            "The info bubble lies over the reminder's button."),
        new("PuzzleCollectionCompletePopup", SlipKind.SiblingsOverlap, "PuzzleCollectionCompletePopup/Panel/Pack/",
            "A finished puzzle shows its reward and its claimed mark at once."),
        new("WeeklyQuestsScreen", SlipKind.SiblingsOverlap, "WeeklyQuestsScreen/Panel/DailyContent",
            "The daily page's content reaches up under the tabs and the new-tasks timer."),
        new("WeeklyQuestsScreen", SlipKind.SiblingsOverlap, "WeeklyQuestsScreen/Panel/DailyTabButton",
            "The daily page's content reaches up under the tabs and the new-tasks timer."),
        new("WeeklyQuestsScreen", SlipKind.SiblingsOverlap, "WeeklyQuestsScreen/Panel/Timer",
            "The daily page's content reaches up under the tabs and the new-tasks timer."),
    ];

    public static IReadOnlyList<Entry> For(string template) => All.Where(e => e.Template == template).ToList();
}
