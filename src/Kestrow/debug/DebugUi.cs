using System.Numerics;
using Kestrow.Features.Skins.Screen.Views;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>The plain widgets of the debug tools' screens, in the tools' own colours (they are not the game's UI).</summary>
public static class DebugUi
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 9_000;

    /// <summary>
    /// Just under the game's canvas: what the tools draw onto the lot (drive paths, the picked car's outline) lies on
    /// it as the cars do, under the HUD and every popup.
    /// </summary>
    public const int LotSortOrder = -1;

    public static readonly Color Backdrop = Color.FromHex("#141A26E6");
    public static readonly Color Card = Color.FromHex("#2C3447");
    public static readonly Color Accent = Color.FromHex("#F2B84B");
    public static readonly Color Soft = Color.FromHex("#AEB8D0");
    public static readonly Color ButtonColor = Color.FromHex("#3C5A8C");
    public static readonly Color Danger = Color.FromHex("#C8443C");

    public static Canvas Canvas(string name, Platform.Scene.Scene scene, int sortOrder = SortOrder)
    {
        var canvas = UiObjects.CreateCanvas(name, scene);
        canvas.SortOrder = sortOrder;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        return canvas;
    }

    /// <summary>
    /// A stretched graphic of <typeparamref name="T"/> on a canvas of its own over the lot (<see cref="LotSortOrder"/>);
    /// the caller destroys the canvas with the tool that owns it.
    /// </summary>
    public static T OnLot<T>(string name, Platform.Scene.Scene scene) where T : Graphic, new()
    {
        var canvas = Canvas(name, scene, LotSortOrder);
        var graphic = UiObjects.Create(name, canvas.Transform).AddComponent<T>();
        graphic.RaycastTarget = false;
        graphic.RectTransform.Stretch();
        return graphic;
    }

    /// <summary>Destroys the canvas that <paramref name="graphic"/> was put on by <see cref="OnLot{T}"/>.</summary>
    public static void DestroyCanvasOf(Graphic? graphic)
    {
        if (graphic is { IsDestroyed: false } && graphic.SceneObject.Transform.Parent?.SceneObject is { IsDestroyed: false } canvas) canvas.Destroy();
    }

    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 position = default, float radius = 0, bool catchesPointer = false)
    {
        var obj = UiObjects.Create(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = catchesPointer;
        return obj.RectTransform().Place(anchor, size, position);
    }

    public static Label Text(Transform parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var obj = UiObjects.Create(name, parent);
        obj.RectTransform().Place(anchor, size, position);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = alignment;
        label.RichText = false;
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 position, Action onClick, Color? color = null)
    {
        var rect = Panel(parent, name, anchor, size, color ?? ButtonColor, position, 14, catchesPointer: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rect.SceneObject.GetComponent<Image>();
        button.Clicked += _ => onClick();
        Text(rect.Transform, "Text", text, new Vector2(0.5f, 0.5f), size, Vector2.Zero, Math.Min(34, size.Y * 0.5f), Color.White);
        return button;
    }

    /// <summary>A vertical scroll column filling <paramref name="viewport"/>; its children stack top to bottom at full width.</summary>
    public static VerticalLayoutGroup ScrollColumn(RectTransform viewport, float spacing) =>
        SkinCellTemplates.ScrollColumn(viewport.SceneObject, "Content", new RectPadding(20, 20, 10, 40), spacing);

    /// <summary>A row of the given height in a layout column.</summary>
    public static RectTransform Row(Transform column, string name, float height, Color color)
    {
        var row = Panel(column, name, new Vector2(0.5f, 1), new Vector2(1000, height), color, radius: 12);
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }
}
