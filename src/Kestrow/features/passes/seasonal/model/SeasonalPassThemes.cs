using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>The Easter pass's theme: its own intro, screen, offer, booster and purchase popups, and an egg as its token pickup.</summary>
public sealed class EasterEventThemeConfiguration() : SeasonalThemeConfiguration("EasterEvent")
{
    public override SkinUnlockType SkinUnlockType => SkinUnlockType.EasterEvent;

    public override string TokensBoosterPopup => "BattlePassTokensBoosterPopup EasterEvent";

    public override string CarCoinAsset => "Egg";
}

/// <summary>The Summer pass's theme: its own popups but the plain tokens-booster popup, and a shell as its token pickup.</summary>
public sealed class SummerEventThemeConfiguration() : SeasonalThemeConfiguration("SummerEvent")
{
    public override SkinUnlockType SkinUnlockType => SkinUnlockType.SummerEvent;

    public override string CarCoinAsset => "Shell";
}

/// <summary>The festival's theme, shared by its three runs: one intro, offer, booster and purchase popup for all of them.</summary>
public class ParkingFestivalAThemeConfiguration() : SeasonalThemeConfiguration("ParkingFestivalA")
{
    public override SkinUnlockType SkinUnlockType => SkinUnlockType.ParkingFestival;

    public override string TokensBoosterPopup => "BattlePassTokensBoosterPopup ParkingFestival";

    public override string CarCoinAsset => "CoinHonk";
}

/// <summary>The festival's second run: A's theme with a main screen of its own.</summary>
public class ParkingFestivalBThemeConfiguration : ParkingFestivalAThemeConfiguration
{
    public override string MainScreenPopup => "BattlePassMainScreen ParkingFestivalB";
}

/// <summary>The leftover run: B's theme as it stands, so it shows B's main screen.</summary>
public sealed class ParkingFestivalCThemeConfiguration : ParkingFestivalBThemeConfiguration
{
}

/// <summary>How the five themes look on their screens and popups: colours, emblem and title texts.</summary>
public static class SeasonalPassThemes
{
    /// <summary>One of each theme, in the order the passes run.</summary>
    public static readonly IReadOnlyList<BattlePassThemeConfiguration> All =
    [
        new SummerEventThemeConfiguration(), new EasterEventThemeConfiguration(), new ParkingFestivalAThemeConfiguration(),
        new ParkingFestivalBThemeConfiguration(), new ParkingFestivalCThemeConfiguration(),
    ];

    public static readonly BattlePassLook Summer = BattlePassLook.Themed(Color.FromHex("#4FC3F7").WithAlpha(0.45f), UiPalette.Gold, GameIcons.Palm)
        .WithTextsOf("SummerEvent");

    public static readonly BattlePassLook Easter = BattlePassLook.Themed(Color.FromHex("#B9E4A8").WithAlpha(0.6f), Color.FromHex("#D81B60"), GameIcons.Circle)
        .WithTextsOf("EasterEvent");

    public static readonly BattlePassLook Festival = BattlePassLook.Themed(Color.FromHex("#B39DDB").WithAlpha(0.55f), Color.FromHex("#7E57C2"), GameIcons.Star)
        .WithTextsOf("ParkingFestival");

    /// <summary>The festival's later runs: the festival's look in a warmer band, so a player tells the runs apart.</summary>
    public static readonly BattlePassLook FestivalLater = Festival with
    {
        Header = Color.FromHex("#F48FB1").WithAlpha(0.5f),
    };

    /// <summary>The look of <paramref name="theme"/>; the module's own for a theme that is none of the five.</summary>
    public static BattlePassLook LookOf(BattlePassThemeConfiguration theme) => theme switch
    {
        EasterEventThemeConfiguration => Easter,
        SummerEventThemeConfiguration => Summer,
        ParkingFestivalBThemeConfiguration => FestivalLater,
        ParkingFestivalAThemeConfiguration => Festival,
        _ => BattlePassLook.Default,
    };
}
