using Kestrow.Services.Texts;
using Kestrow.Views.Icons;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// How one theme of the permit names itself and its token, and which picture its token is: every popup and screen
/// of the theme reads its words from here, so the intro, the screen, the tooltip and the offer call the pass and its
/// token the same, with the same picture.
/// </summary>
/// <param name="Title">The pass's name, as the intro and the screen head it.</param>
/// <param name="GetTokens">How the token is earned ("Complete levels to collect …").</param>
/// <param name="Tooltip">What the tokens are for, under the screen's progress bar.</param>
/// <param name="EarnMore">A locked reward's bubble.</param>
/// <param name="Token">The token's name as a currency.</param>
/// <param name="TokenIcon">The token's picture.</param>
public sealed record ParkingPermitLook(ParkingPermitTheme Theme, string Title, string GetTokens, string ClaimRewards, string Tooltip, string EarnMore,
    string OfferTitle, string OfferDescription, string Token, string TokenIcon)
{
    /// <summary>The permit's own look: the parking permit, collected as permit keys.</summary>
    public static readonly ParkingPermitLook Permit = new(ParkingPermitTheme.Halloween, Localization.KeyParkingPermitTitle,
        Localization.KeyHalloweenPassIntroScreenDescriptionGetPumpkins, Localization.KeyHalloweenPassIntroScreenDescriptionClaimRewards,
        Localization.KeyHalloweenPassMainScreenTooltipDescription, Localization.KeyParkingPermitEarnMoreTokens, Localization.KeyHalloweenPassOfferTitle,
        Localization.KeyHalloweenPassOfferDescription, Localization.KeyCurrencyParkingPermitToken, GameIcons.Key);

    /// <summary>The Christmas look: the Christmas pass, collected as gifts.</summary>
    public static readonly ParkingPermitLook Xmas = new(ParkingPermitTheme.Xmas, Localization.KeyXmasPassIntroScreenTitle,
        Localization.KeyXmasPassIntroScreenDescriptionGetTokens, Localization.KeyXmasPassIntroScreenDescriptionClaimRewards,
        Localization.KeyXmasPassMainScreenTooltipDescription, Localization.KeyXmasPassEarnMoreTokens, Localization.KeyXmasPassOfferTitle,
        Localization.KeyXmasPassOfferDescription, Localization.KeyCurrencyTokenXmas, GameIcons.Gift);

    public static IReadOnlyList<ParkingPermitLook> All { get; } = [Permit, Xmas];

    public static ParkingPermitLook Of(ParkingPermitTheme theme) => theme == ParkingPermitTheme.Xmas ? Xmas : Permit;

    /// <summary>The look of the theme the configuration runs.</summary>
    public static ParkingPermitLook Of(Contexts contexts) =>
        Of(contexts.config.hasKestrowConfig ? contexts.config.kestrow.ParkingPermitTheme : ParkingPermitTheme.Halloween);

    /// <summary>Every text key of the look: what its popups and screen say of the pass and its token.</summary>
    public IEnumerable<string> Keys => [Title, GetTokens, ClaimRewards, Tooltip, EarnMore, OfferTitle, OfferDescription, Token];
}
