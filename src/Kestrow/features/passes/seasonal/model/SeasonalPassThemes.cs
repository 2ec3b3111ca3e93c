using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Features.Passes.Seasonal.Model;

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
