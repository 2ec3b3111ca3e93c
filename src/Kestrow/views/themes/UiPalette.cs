using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>
/// The fixed colours of the game's templates, by what they paint: the themed parts (buttons, panels, labels)
/// take theirs from the theme, these are the ones a template sets itself.
/// </summary>
public static class UiPalette
{
    /// <summary>Rewards, video badges and the level-complete sparkles.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC933");

    /// <summary>Failure and trouble: the fail disc and the no-internet cross.</summary>
    public static readonly Color Coral = Color.FromHex("#BD3A3A");

    /// <summary>The header band of a cheering popup and the frames on it.</summary>
    public static readonly Color CheerBand = Color.FromHex("#E9F6FF");

    /// <summary>The header band of the fail popup.</summary>
    public static readonly Color FailBand = Color.FromHex("#FFEDEE");

    /// <summary>The game's blue: the selected tab and the menu's badge.</summary>
    public static readonly Color Accent = Color.FromHex("#0A72BC");

    /// <summary>The disc behind a settings row's icon.</summary>
    public static readonly Color AccentPale = Color.FromHex("#E4F2FD");

    /// <summary>Dark text and glyphs on light cards.</summary>
    public static readonly Color Ink = Color.FromHex("#2D3A5A");

    /// <summary>Idle tabs and their locks.</summary>
    public static readonly Color Muted = Color.FromHex("#58699A");

    /// <summary>The chevron at the end of a settings row.</summary>
    public static readonly Color MutedLight = Color.FromHex("#B5C0D6");

    public static readonly Color Card = Color.FromHex("#FFFFFF");

    /// <summary>The pale sky of the splash and error screens, and of the wash over the lot behind the main menu.</summary>
    public static readonly Color PaleSky = Color.FromHex("#EAF3FB");

    /// <summary>WCAG AA's contrast for text against its ground.</summary>
    public const float TextContrast = 4.5f;

    /// <summary>The darkest ink, for a text on a warm ground too bright for white and too dark for <see cref="Ink"/>.</summary>
    public static readonly Color DeepInk = Color.FromHex("#1A2340");

    /// <summary>The ink for a text on <paramref name="ground"/>: white where it stands out by <see cref="TextContrast"/>, else <see cref="Ink"/> where it does, else <see cref="DeepInk"/>.</summary>
    public static Color TextOn(Color ground) =>
        Contrast(Color.White, ground) >= TextContrast ? Color.White : Contrast(Ink, ground) >= TextContrast ? Ink : DeepInk;

    /// <summary>
    /// <paramref name="ink"/> as a text colour on <paramref name="ground"/> (a translucent ground taken over a white
    /// card): itself where it stands out by <see cref="TextContrast"/>, else (a dark ink) the same hue darkened until it does,
    /// else <see cref="TextOn"/>'s ink. A theme's or a config's accent stays recognisable and still reads.
    /// </summary>
    public static Color ReadableOn(Color ink, Color ground)
    {
        var under = Color.Lerp(Card, ground with { A = 1 }, ground.A);
        // An ink lighter than its ground only turns muddy as it darkens.
        if (Luminance(ink) > Luminance(under)) return Contrast(ink with { A = 1 }, under) >= TextContrast ? ink : TextOn(under);
        for (var shade = 1f; shade > 0.2f; shade -= 0.05f)
        {
            var candidate = new Color(ink.R * shade, ink.G * shade, ink.B * shade, 1);
            if (Contrast(candidate, under) >= TextContrast) return candidate with { A = ink.A };
        }
        return TextOn(under);
    }

    /// <summary>The contrast ratio of two opaque colours, as WCAG defines it: 1 (none) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The lip under a button's face.</summary>
    public static readonly Color ButtonShadow = new(0.1f, 0.15f, 0.3f, 0.22f);

    /// <summary>The soft shadow under a popup's panel.</summary>
    public static readonly Color PanelShadow = new(0.1f, 0.14f, 0.3f, 0.18f);

    /// <summary>The faint shadow over the top of the menu bar.</summary>
    public static readonly Color BarShadow = new(0.1f, 0.15f, 0.3f, 0.08f);
}
