using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// What a pass's screens and popups show of its theme: the band behind the header, the accent of its emblem, bar and
/// premium row, the emblem, and the texts of its titles and offer. The module's look is the default.
/// </summary>
public sealed record BattlePassLook
{
    public static readonly BattlePassLook Default = new();

    public Color Header { get; init; } = UiPalette.Gold.WithAlpha(0.35f);

    /// <summary>The band of the tokens-booster popup.</summary>
    public Color BoosterHeader { get; init; } = UiPalette.AccentPale;

    /// <summary>The band of the purchase-success popup.</summary>
    public Color SuccessHeader { get; init; } = UiPalette.CheerBand;

    public Color Accent { get; init; } = UiPalette.Gold;

    public string Emblem { get; init; } = GameIcons.Trophy;

    public string SuccessEmblem { get; init; } = GameIcons.Star;

    public string MainTitleKey { get; init; } = Localization.KeyBattlePassMainScreenTitle;

    public string IntroTitleKey { get; init; } = Localization.KeyBattlePassIntroScreenTitle;

    public string GetTokensKey { get; init; } = Localization.KeyBattlePassIntroScreenDescriptionGetTokens;

    public string ClaimRewardsKey { get; init; } = Localization.KeyBattlePassIntroScreenDescriptionClaimRewards;

    public string OfferTitleKey { get; init; } = Localization.KeyBattlePassOfferPopupTitle;

    public string OfferDescriptionKey { get; init; } = Localization.KeyBattlePassOfferPopupDescription;

    public string OfferRewardsKey { get; init; } = "SummerEvent.OfferPopup.Description.Rewards";

    /// <summary>A theme's look: one band on every popup, its accent and its emblem throughout, the module's texts until set.</summary>
    public static BattlePassLook Themed(Color header, Color accent, string emblem) => new()
    {
        Header = header,
        BoosterHeader = header,
        SuccessHeader = header,
        Accent = accent,
        Emblem = emblem,
        SuccessEmblem = emblem,
    };

    /// <summary>This look with the texts of a themed event whose keys start with <paramref name="prefix"/> ("SummerEvent" → "SummerEvent.IntroScreen.Title", …).</summary>
    public BattlePassLook WithTextsOf(string prefix) => this with
    {
        MainTitleKey = prefix + ".IntroScreen.Title",
        IntroTitleKey = prefix + ".IntroScreen.Title",
        GetTokensKey = prefix + ".IntroScreen.DescriptionGetTokens",
        ClaimRewardsKey = prefix + ".IntroScreen.DescriptionClaimRewards",
        OfferTitleKey = prefix + ".OfferPopup.Title",
        OfferDescriptionKey = prefix + ".OfferPopup.Description",
        OfferRewardsKey = prefix + ".OfferPopup.Description.Rewards",
    };
}
