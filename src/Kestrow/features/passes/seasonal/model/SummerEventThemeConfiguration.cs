using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Summer pass's theme: its own popups but the plain tokens-booster popup, and a shell as its token pickup.</summary>
public sealed class SummerEventThemeConfiguration() : SeasonalThemeConfiguration("SummerEvent")
{
    public override SkinUnlockType SkinUnlockType => SkinUnlockType.SummerEvent;

    public override string CarCoinAsset => "Shell";
}
