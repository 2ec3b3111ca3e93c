using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>
/// A seasonal pass's theme: the module's intro, main screen, offer and purchase popups under the theme's name
/// ("BattlePassIntroPopup EasterEvent", …); the tokens-booster popup stays the module's unless a theme names its own.
/// </summary>
public abstract class SeasonalThemeConfiguration(string theme) : BattlePassThemeConfiguration
{
    public override string IntroPopup => "BattlePassIntroPopup " + theme;

    public override string MainScreenPopup => "BattlePassMainScreen " + theme;

    public override string OfferPopup => "BattlePassOfferPopup " + theme;

    public override string IapSuccessPopup => "BattlePassIapSuccessPopup " + theme;
}
