using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter pass's theme: its own intro, screen, offer, booster and purchase popups, and an egg as its token pickup.</summary>
public sealed class EasterEventThemeConfiguration() : SeasonalThemeConfiguration("EasterEvent")
{
    public override SkinUnlockType SkinUnlockType => SkinUnlockType.EasterEvent;

    public override string TokensBoosterPopup => "BattlePassTokensBoosterPopup EasterEvent";

    public override string CarCoinAsset => "Egg";
}
