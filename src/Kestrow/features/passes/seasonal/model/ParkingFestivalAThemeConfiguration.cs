using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The festival's theme, shared by its three runs: one intro, offer, booster and purchase popup for all of them.</summary>
public class ParkingFestivalAThemeConfiguration() : SeasonalThemeConfiguration("ParkingFestivalA")
{
    public override SkinUnlockType SkinUnlockType => SkinUnlockType.ParkingFestival;

    public override string TokensBoosterPopup => "BattlePassTokensBoosterPopup ParkingFestival";

    public override string CarCoinAsset => "CoinHonk";
}
