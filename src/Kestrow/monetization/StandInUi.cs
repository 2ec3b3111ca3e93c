using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Monetization;

/// <summary>The two building blocks of the screens the desktop stand-ins of the ad network and the store draw.</summary>
public static class StandInUi
{
    /// <summary>The dark card the stand-ins' panels are made of.</summary>
    public static readonly Color Panel = Color.FromHex("#1E2A3A");

    /// <summary>Secondary text on <see cref="Panel"/>.</summary>
    public static readonly Color Muted = Color.FromHex("#9FB3C8");

    /// <summary>A child of <paramref name="size"/> at <paramref name="anchor"/> (its pivot too), moved by <paramref name="position"/>.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var child = UiObjects.Create(name, parent.Transform);
        child.RectTransform().Place(anchor, size, position);
        return child;
    }

    /// <summary>A label filling <paramref name="owner"/>'s rectangle, on a child so it never takes the owner's graphic slot.</summary>
    public static Label Text(SceneObject owner, string text, float size, Color color, bool bold = false)
    {
        var holder = UiObjects.Create("Label", owner.Transform);
        holder.RectTransform().Stretch();
        var label = holder.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.AutoSize = true;
        if (bold) label.Font = Label.BoldFont;
        return label;
    }

    /// <summary>A rounded button of one colour with its caption.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 size, Color color, string caption, Color captionColor,
        float captionSize = 44, Vector2 position = default)
    {
        var holder = Child(parent, name, anchor, size, position);
        var image = holder.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 30;
        var button = holder.AddComponent<Button>();
        Text(holder, caption, captionSize, captionColor, bold: true);
        return button;
    }
}
