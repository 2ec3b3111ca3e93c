/*
 * Draws the hunt's group icons as vector shapes and gives each group its colour. Shapes and Colors
 * are two tables keyed by the same group names, ignoring case. Register enters the drawings in the
 * icon registry under prefixed lower-case names, and Sprite builds the same name for a group.
 * Sprite looks only at Shapes, not at the registry, so Register has to run before such an icon is
 * drawn. The colour is not part of the sprite: views fetch it through ColorOf and set it on their
 * image.
 */
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.UI;

namespace ScavengerHunt.Views;

/// <summary>The group icons of the hunt, drawn as procedural icons.</summary>
public static class HuntIcons
{
    public const string Prefix = "hunt-";

    /// <summary>
    /// Coordinates are fractions of the icon's square with y growing downward: the lamp's head
    /// starts at 0.06, its foot at 0.88. A new group needs an entry here and one in Colors, or it
    /// shows a star or the accent colour.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPen>> Shapes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Hydrant"] = p =>
        {
            p.RoundedRect(0.32f, 0.22f, 0.36f, 0.66f, 0.08f);
            p.RoundedRect(0.22f, 0.42f, 0.56f, 0.14f, 0.05f, 0.8f);
            p.Circle(0.5f, 0.2f, 0.16f, 0.9f);
            p.RoundedRect(0.26f, 0.84f, 0.48f, 0.1f, 0.03f, 0.8f);
        },
        ["Cone"] = p =>
        {
            p.Triangle(0.5f, 0.1f, 0.22f, 0.82f, 0.78f, 0.82f);
            p.RoundedRect(0.14f, 0.8f, 0.72f, 0.1f, 0.03f, 0.8f);
            // At y 0.5 the cone's sides lie at about 0.344 and 0.656, so this band just covers its
            // width.
            p.Line(0.34f, 0.5f, 0.66f, 0.5f, 0.08f, true, 0.6f);
        },
        ["Bench"] = p =>
        {
            p.RoundedRect(0.1f, 0.3f, 0.8f, 0.16f, 0.04f);
            p.RoundedRect(0.1f, 0.52f, 0.8f, 0.12f, 0.04f, 0.85f);
            // The legs start at 0.64, where the seat ends (0.52 + 0.12).
            p.Line(0.2f, 0.64f, 0.2f, 0.88f, 0.08f, true, 0.7f);
            p.Line(0.8f, 0.64f, 0.8f, 0.88f, 0.08f, true, 0.7f);
        },
        ["Mailbox"] = p =>
        {
            p.RoundedRect(0.2f, 0.16f, 0.6f, 0.4f, 0.14f);
            p.Line(0.5f, 0.56f, 0.5f, 0.92f, 0.1f, true, 0.7f);
            p.RoundedRect(0.62f, 0.06f, 0.08f, 0.2f, 0.02f, 0.6f);
        },
        ["Lamp"] = p =>
        {
            p.Line(0.5f, 0.3f, 0.5f, 0.94f, 0.08f, true, 0.7f);
            p.RoundedRect(0.34f, 0.06f, 0.32f, 0.28f, 0.08f);
            p.RoundedRect(0.3f, 0.88f, 0.4f, 0.08f, 0.03f, 0.7f);
        },
        ["Tyre"] = p =>
        {
            p.Ring(0.5f, 0.5f, 0.2f, 0.42f, 0, 360);
            p.Circle(0.5f, 0.5f, 0.1f, 0.7f);
        },
        ["Crate"] = p =>
        {
            p.RoundedRect(0.14f, 0.14f, 0.72f, 0.72f, 0.05f);
            p.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.08f, false, 0.7f);
            p.Line(0.8f, 0.2f, 0.2f, 0.8f, 0.08f, false, 0.7f);
        },
        ["Sign"] = p =>
        {
            p.Line(0.5f, 0.4f, 0.5f, 0.94f, 0.08f, true, 0.7f);
            p.RoundedRect(0.16f, 0.08f, 0.68f, 0.36f, 0.06f);
        },
    };

    /// <summary>Scattered confetti pieces, the complete popup's particles.</summary>
    public const string Confetti = Prefix + "confetti";

    public static readonly Dictionary<string, Color> Colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Hydrant"] = Color.FromHex("#E53935"),
        ["Cone"] = Color.FromHex("#FB8C00"),
        ["Bench"] = Color.FromHex("#8D6E63"),
        ["Mailbox"] = Color.FromHex("#1E88E5"),
        ["Lamp"] = Color.FromHex("#F9A825"),
        ["Tyre"] = Color.FromHex("#37474F"),
        ["Crate"] = Color.FromHex("#A1887F"),
        ["Sign"] = Color.FromHex("#43A047"),
    };

    public static void Register()
    {
        foreach (var (name, shape) in Shapes)
        {
            // A name already registered keeps its drawing, so a repeated call changes nothing.
            if (!IconRegistry.Exists(Prefix + name.ToLowerInvariant())) IconRegistry.Register(Prefix + name.ToLowerInvariant(), shape);
        }
        // Confetti is no group and has no entry in Shapes, so it is registered separately.
        if (!IconRegistry.Exists(Confetti))
        {
            IconRegistry.Register(Confetti, p =>
            {
                p.RoundedRect(0.12f, 0.2f, 0.14f, 0.08f, 0.02f);
                p.RoundedRect(0.58f, 0.1f, 0.08f, 0.16f, 0.02f, 0.8f);
                p.Circle(0.42f, 0.38f, 0.05f, 0.9f);
                p.RoundedRect(0.74f, 0.44f, 0.14f, 0.07f, 0.02f, 0.7f);
                p.Triangle(0.2f, 0.56f, 0.32f, 0.62f, 0.22f, 0.7f);
                p.Circle(0.6f, 0.7f, 0.045f);
                p.RoundedRect(0.4f, 0.84f, 0.07f, 0.13f, 0.02f, 0.75f);
                p.Circle(0.86f, 0.86f, 0.04f, 0.9f);
            });
        }
    }

    /// <summary>The icon of a group; a group without a drawing of its own shows a star.</summary>
    public static Sprite Sprite(string group) =>
        new(group) { Icon = Shapes.ContainsKey(group) ? Prefix + group.ToLowerInvariant() : GameIcons.Star };

    /// <summary>
    /// Flying icons pass their sprite's name here, which finds the colour because Sprite names its
    /// result after the group.
    /// </summary>
    public static Color ColorOf(string group) => Colors.TryGetValue(group, out var color) ? color : UiPalette.Accent;
}
