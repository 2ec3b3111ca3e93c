using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>How a skin shows in the grid: the icon of its type, in a colour of the skin.</summary>
public static class SkinSwatch
{
    public static string IconOf(SkinData data) => data.Type switch
    {
        SkinType.Car => GameIcons.Car,
        SkinType.Environment => GameIcons.Palm,
        SkinType.Trail => GameIcons.Star,
        _ => GameIcons.ArrowRight,
    };

    /// <summary>
    /// What a reveal says it unlocked, in the player's language: the skin's kind and its name ("New exit effect:
    /// Poof", "New car: Taxi"); the plain "Unlocked!" for a skin with no name.
    /// </summary>
    public static string UnlockedText(Localization texts, SkinData data)
    {
        var name = string.IsNullOrEmpty(data.LocalizedName) ? "" : texts[data.LocalizedName];
        if (string.IsNullOrWhiteSpace(name)) return texts.SkinProgressUnlockedLabel;
        return data.Type switch
        {
            SkinType.Car => texts.SkinSelectorUnlockedCar(name),
            SkinType.Environment => texts.SkinSelectorUnlockedEnvironment(name),
            SkinType.Exit => texts.SkinSelectorUnlockedExit(name),
            SkinType.MovingObstacle => texts.SkinSelectorUnlockedMovingObstacle(name),
            SkinType.Trail => texts.SkinSelectorUnlockedTrail(name),
            _ => texts.SkinProgressUnlockedLabel + " " + name,
        };
    }

    /// <summary>
    /// The skin's colour: an environment's ground, a shipped car skin's own colour (no two alike, so two cars never
    /// read as one in the grid), else one of the palette by the id.
    /// </summary>
    public static Color ColorOf(SkinData data) => data switch
    {
        EnvironmentSkinData env => env.GroundMaterial,
        _ when CarColours.TryGetValue(data.Id, out var own) => own,
        _ => Palette[(int)((uint)StableHash(data.Id) % (uint)Palette.Length)],
    };

    /// <summary>Each shipped car skin's colour, chosen apart from every other's (Police navy, Electric purple, Retro teal, Buggy orange ...).</summary>
    public static readonly IReadOnlyDictionary<string, Color> CarColours = new Dictionary<string, Color>
    {
        ["DefaultCar"] = Color.FromHex("#E53935"),
        ["TaxiCar"] = Color.FromHex("#FDD835"),
        ["SportCar"] = Color.FromHex("#D81B60"),
        ["JeepCar"] = Color.FromHex("#827717"),
        ["VanCar"] = Color.FromHex("#90A4AE"),
        ["PoliceCar"] = Color.FromHex("#1A3A8F"),
        ["RetroCar"] = Color.FromHex("#26A69A"),
        ["PickupCar"] = Color.FromHex("#A1887F"),
        ["NeonCar"] = Color.FromHex("#9C27B0"),
        ["BuggyCar"] = Color.FromHex("#FB8C00"),
        ["RallyCar"] = Color.FromHex("#43A047"),
        ["XmasSleighCar"] = Color.FromHex("#8B0000"),
        ["Building"] = Color.FromHex("#FFCC80"),
        ["ToyCar"] = Color.FromHex("#F48FB1"),
        ["BubbleCar"] = Color.FromHex("#4FC3F7"),
        ["MuscleCar"] = Color.FromHex("#212121"),
        ["HoverCar"] = Color.FromHex("#00E5FF"),
        ["FormulaCar"] = Color.FromHex("#AEEA00"),
        ["LimoCar"] = Color.FromHex("#9FA8DA"),
        ["HalloweenCar1"] = Color.FromHex("#6D4C41"),
        ["HalloweenCar2"] = Color.FromHex("#FF7043"),
        ["HalloweenCar3"] = Color.FromHex("#4A148C"),
    };

    private static readonly Color[] Palette =
    [
        Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"),
        Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA"), Color.FromHex("#00ACC1"), Color.FromHex("#6D4C41"),
    ];

    /// <summary>A hash of <paramref name="text"/> that is the same in every run (the runtime's string hash is not).</summary>
    public static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash;
    }
}
