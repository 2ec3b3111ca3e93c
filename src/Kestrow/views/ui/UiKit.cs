using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Builders of themed widgets for the UI templates (there is no editor). Positions and sizes are in the canvas's
/// reference units (1080 × 1920); an anchor is also the pivot, so a widget placed at (0.5, 1) hangs from the top
/// centre of its parent.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// A root canvas of the game, drawn at <paramref name="sortOrder"/>. Every game layout is authored for the
    /// portrait reference size, so the canvas matches the width in a narrower window and the height in a wider one
    /// (nothing is ever cut), and all canvases share one scale, so strips that line up (the banner and the room the
    /// menu bar keeps for it) stay lined up in any window.
    /// </summary>
    public static Canvas Canvas(string name, Platform.Scene.Scene? scene, int sortOrder)
    {
        var canvas = UiObjects.CreateCanvas(name, scene);
        canvas.SortOrder = sortOrder;
        canvas.ScaleMode = CanvasScaleMode.Expand;
        return canvas;
    }

    /// <summary>A new UI object that fills its parent (or the canvas when it has none).</summary>
    public static SceneObject Root(string name, Transform? parent = null)
    {
        var obj = UiObjects.Create(name, parent);
        obj.RectTransform().Stretch();
        return obj;
    }

    public static SceneObject Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var obj = UiObjects.Create(name, parent);
        obj.RectTransform().Place(anchor, size, position);
        return obj;
    }

    /// <summary>A plain image in a fixed colour (not themed).</summary>
    public static UiImage Image(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color, float cornerRadius = 0, string? icon = null)
    {
        var obj = Node(parent, name, anchor, size, position);
        var image = obj.AddComponent<UiImage>();
        image.Image.Color = color;
        image.Image.CornerRadius = cornerRadius;
        image.Image.Icon = icon;
        image.Image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A badge on a button's corner (a notification dot, a count, a "New" tag): a fully rounded image in a fixed colour,
    /// meant to lie on its button; the layout check still holds it clear of every other widget.
    /// </summary>
    public static UiImage Badge(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var badge = Image(parent, name, anchor, size, position, color, MathF.Min(size.X, size.Y) / 2);
        badge.SceneObject.OverlapsSiblings("a badge sits on its button's corner");
        return badge;
    }

    /// <summary>
    /// A pill hanging on a round button's lower edge (its countdown, its "Free" tag): a fully rounded image in a fixed
    /// colour, meant to lie on its button's face; the layout check still holds it clear of every other widget.
    /// </summary>
    public static UiImage ButtonPill(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var pill = Image(parent, name, anchor, size, position, color, MathF.Min(size.X, size.Y) / 2);
        pill.SceneObject.OverlapsSiblings("the pill hangs on its button's lower edge");
        return pill;
    }

    /// <summary>A label of a theme style, showing a localisation key's text (or a fixed text).</summary>
    public static UiLabel Label(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, UiLabelStyle style, string? key, string? text = null)
    {
        var obj = Node(parent, name, anchor, size, position);
        var engineLabel = obj.AddComponent<Platform.UI.Label>();
        engineLabel.AutoSize = true;
        engineLabel.MinFontSize = 18;
        var label = obj.AddComponent<UiLabel>();
        label.Style = style;
        label.UpdateState();
        if (text is not null) label.Text = text;
        if (key is not null) label.LocalizeTextKey = key;
        return label;
    }

    /// <summary>A label with its own font, size and colour, not themed.</summary>
    public static UiLabel FixedLabel(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string? key, string? text,
        string font, float fontSize, Color color)
    {
        var obj = Node(parent, name, anchor, size, position);
        obj.AddComponent<UiElement>().IsThemeable = false;
        var engineLabel = obj.AddComponent<Platform.UI.Label>();
        engineLabel.Font = font;
        engineLabel.FontSize = fontSize;
        engineLabel.Color = color;
        engineLabel.AutoSize = true;
        engineLabel.MinFontSize = 18;
        var label = obj.AddComponent<UiLabel>();
        if (text is not null) label.Text = text;
        if (key is not null) label.LocalizeTextKey = key;
        return label;
    }

    /// <summary>A themed text button, with an optional icon left of its text.</summary>
    public static UiButton Button(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, UiButtonStyle style, string? key, string? icon = null) =>
        Button<UiButton>(parent, name, anchor, size, position, style, key, icon);

    /// <summary>As <see cref="Button(Transform, string, Vector2, Vector2, Vector2, UiButtonStyle, string?, string?)"/>, with a button of the given kind.</summary>
    public static T Button<T>(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, UiButtonStyle style, string? key, string? icon = null)
        where T : UiButton, new()
    {
        var obj = Node(parent, name, anchor, size, position);
        // A darker lip under the face gives the button some depth.
        Image(obj.Transform, "Shadow", new Vector2(0.5f, 0.5f), size, new Vector2(0, -10), UiPalette.ButtonShadow, size.Y * 0.4f);
        var image = Image(obj.Transform, "Face", new Vector2(0.5f, 0.5f), size, Vector2.Zero, Color.White, size.Y * 0.4f);
        image.Image.RaycastTarget = true;
        var textLeft = 0f;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.5f;
            // A white icon vanished on the light faces (the daily tasks' video marker read as an empty slot).
            var iconColor = style is UiButtonStyle.Light or UiButtonStyle.Subtle ? UiPalette.Ink : Color.White;
            Image(obj.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(size.Y * 0.35f, 0), iconColor, icon: icon);
            textLeft = size.Y * 0.35f + iconSize;
        }
        var label = Label(obj.Transform, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero, UiLabelStyle.ButtonText, key);
        var rect = label.SceneObject.RectTransform().Stretch();
        // A small button keeps a padding in proportion, so its word is not shrunk to a speck.
        var padding = MathF.Min(24, size.Y * 0.2f);
        rect.OffsetMin = new Vector2(textLeft + padding, MathF.Min(12, padding));
        rect.OffsetMax = new Vector2(-padding, -MathF.Min(12, padding));
        var button = obj.AddComponent<T>();
        button.Image = image;
        button.Label = label;
        button.Style = style;
        button.Refresh();
        // The label takes its button's label style now, not at its next enable.
        label.UpdateState();
        return button;
    }

    /// <summary>
    /// Gives <paramref name="button"/> a gold coin at the left of its face, hidden until <see cref="ShowCoin"/> shows it
    /// beside a price (a button whose face is a price at one moment and a word at another).
    /// </summary>
    public static void AddCoinMark(UiButton button)
    {
        var size = button.SceneObject.RectTransform().SizeDelta;
        var iconSize = size.Y * 0.5f;
        Image(button.SceneObject.Transform, CoinMarkName, new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(size.Y * 0.35f, 0), UiPalette.Gold, icon: GameIcons.Coin)
            .SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows or hides the coin of <see cref="AddCoinMark"/>, the label making room for it; nothing for a button without
    /// one. The coin is gold, or ink on the light and gold faces of <paramref name="style"/>, where gold would not show.
    /// </summary>
    public static void ShowCoin(UiButton button, bool shown, UiButtonStyle style)
    {
        if (button.SceneObject.Transform.Find(CoinMarkName) is not { } coin || button.Label is not { } label) return;
        coin.SceneObject.SetActive(shown);
        if (coin.SceneObject.GetComponent<UiImage>() is { } image)
            image.Color = style is UiButtonStyle.Reward or UiButtonStyle.Light or UiButtonStyle.Subtle ? UiPalette.Ink : UiPalette.Gold;
        var size = button.SceneObject.RectTransform().SizeDelta;
        var padding = MathF.Min(24, size.Y * 0.2f);
        var rect = label.SceneObject.RectTransform();
        rect.OffsetMin = new Vector2((shown ? size.Y * 0.85f : 0) + padding, rect.OffsetMin.Y);
    }

    private const string CoinMarkName = "CoinMark";

    /// <summary>A round image button showing an icon on a coloured disc.</summary>
    public static UiImageBackgroundButton IconButton(Transform parent, string name, Vector2 anchor, float size, Vector2 position, string icon)
    {
        var obj = Node(parent, name, anchor, new Vector2(size, size), position);
        var background = obj.AddComponent<UiImage>();
        background.Image.CornerRadius = size * 0.5f;
        var glyph = Image(obj.Transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(size * 0.56f, size * 0.56f), Vector2.Zero, Color.White, icon: icon);
        var button = obj.AddComponent<UiImageBackgroundButton>();
        button.BackgroundImage = background;
        button.Image = glyph;
        button.Refresh();
        return button;
    }

    /// <summary>
    /// An entry button of the lot's screen: the holder at its place with the view on it, the content of the same size
    /// (which the view shows and hides) and the round icon button in the content.
    /// </summary>
    public static (SceneObject Holder, TView View, SceneObject Content, UiImageBackgroundButton Button) EntryButton<TView>(Transform parent, string name,
        Vector2 anchor, Vector2 size, Vector2 position, Vector2 buttonAnchor, float buttonSize, string icon) where TView : SceneComponent, new()
    {
        var holder = Node(parent, name, anchor, size, position);
        var view = holder.AddComponent<TView>();
        var content = Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), size);
        return (holder, view, content, IconButton(content.Transform, "Button", buttonAnchor, buttonSize, Vector2.Zero, icon));
    }

    /// <summary>
    /// A cell of a layout group with its view: placed at <paramref name="anchor"/> in its size, which the group keeps
    /// along its own direction (a column's cell its height, a row's cell its width).
    /// </summary>
    public static (SceneObject Cell, TView View) LayoutCell<TView>(string name, Transform? parent, Vector2 anchor, Vector2 size, bool inRow = false)
        where TView : SceneComponent, new()
    {
        var cell = UiObjects.Create(name, parent);
        cell.RectTransform().Place(anchor, size);
        var element = cell.AddComponent<LayoutElement>();
        if (inRow) element.PreferredWidth = size.X;
        else element.PreferredHeight = size.Y;
        return (cell, cell.AddComponent<TView>());
    }

    /// <summary>A row that lays its children out side by side, centred and <paramref name="spacing"/> apart: the popups' rows of rewards and cards.</summary>
    public static SceneObject Row(Transform parent, string name, Vector2 anchor, Vector2 size, float spacing, Vector2 position = default)
    {
        var row = Node(parent, name, anchor, size, position);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = new Vector2(0.5f, 0.5f);
        return row;
    }

    /// <summary>
    /// A column <paramref name="width"/> wide that stacks its children <paramref name="spacing"/> apart, each as wide
    /// as the column, and grows as tall as they are.
    /// </summary>
    public static SceneObject Column(Transform parent, string name, Vector2 anchor, float width, float spacing, Vector2 position = default)
    {
        var column = Node(parent, name, anchor, new Vector2(width, 0), position);
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.StretchChildren = true;
        layout.FitContent = true;
        return column;
    }

    /// <summary>The themed switch: a frame, a fill and a knob that slides between the ends.</summary>
    public static UiSwitch Switch(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var size = new Vector2(180, 96);
        var obj = Node(parent, name, anchor, size, position);
        var outer = obj.AddComponent<UiImage>();
        var inner = Image(obj.Transform, "Inner", new Vector2(0.5f, 0.5f), size - new Vector2(16, 16), Vector2.Zero, Color.White);
        var knob = Image(obj.Transform, "Knob", new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero, Color.White);
        var toggle = obj.AddComponent<UiSwitch>();
        toggle.Outer = outer;
        toggle.Inner = inner;
        toggle.Knob = knob;
        toggle.ToggleOnPosition = new Vector2(42, 0);
        toggle.ToggleOffPosition = new Vector2(-42, 0);
        toggle.Refresh();
        return toggle;
    }

    /// <summary>A popup's panel in the theme's popup sprite and colour, with its <see cref="UiPopup"/> on the root.</summary>
    public static (SceneObject Root, SceneObject Panel, UiPopup Popup) Popup(string name, Vector2 panelSize)
    {
        var root = Root(name);
        var (panelObject, panel) = Card(root.Transform, panelSize);
        var popup = root.AddComponent<UiPopup>();
        popup.Popup = panel;
        popup.Refresh();
        return (root, panelObject, popup);
    }

    /// <summary>
    /// A popup (<see cref="Popup(string, Vector2)"/>) with its view on the root and the coloured band of
    /// <see cref="PopupHeader"/> across the top of its panel, as wide as the panel.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel, UiPopup Popup, TView View, UiImage Band) Popup<TView>(string name, Vector2 panelSize, Color band)
        where TView : SceneComponent, new()
    {
        var (root, panel, popup) = Popup(name, panelSize);
        var view = root.AddComponent<TView>();
        return (root, panel, popup, view, PopupHeader(panel.Transform, panelSize.X, band));
    }

    /// <summary>
    /// A full screen that shows the same card as a popup over a dimmed ground, with its <see cref="UiScreen"/> on the
    /// root: it slides in and out as screens do.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel, UiScreen Screen) ScreenCard(string name, Vector2 panelSize)
    {
        var root = Root(name);
        var ground = Image(root.Transform, "Ground", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, new Color(0.1f, 0.14f, 0.3f, 0.55f));
        ground.SceneObject.RectTransform().Stretch();
        ground.Image.RaycastTarget = true;
        var (panelObject, face) = Card(root.Transform, panelSize);
        // A popup's card takes its corners from the theme when it shows; a screen's keeps these.
        face.Image.CornerRadius = 60;
        return (root, panelObject, root.AddComponent<UiScreen>());
    }

    /// <summary>A screen card (<see cref="ScreenCard(string, Vector2)"/>) with its view and its band, as <see cref="Popup{TView}"/> builds a popup.</summary>
    public static (SceneObject Root, SceneObject Panel, UiScreen Screen, TView View, UiImage Band) ScreenCard<TView>(string name, Vector2 panelSize, Color band)
        where TView : SceneComponent, new()
    {
        var (root, panel, screen) = ScreenCard(name, panelSize);
        var view = root.AddComponent<TView>();
        return (root, panel, screen, view, PopupHeader(panel.Transform, panelSize.X, band));
    }

    /// <summary>The white card of popups with its shadow; the shadow and the face follow the panel's size, so a popup may resize its card to what it shows.</summary>
    private static (SceneObject PanelObject, UiImage Face) Card(Transform parent, Vector2 panelSize)
    {
        var panelObject = Node(parent, "Panel", new Vector2(0.5f, 0.5f), panelSize);
        var shadow = Image(panelObject.Transform, "Shadow", new Vector2(0.5f, 0.5f), panelSize, Vector2.Zero, UiPalette.PanelShadow, 60);
        var shadowRect = shadow.SceneObject.RectTransform().Stretch();
        shadowRect.SizeDelta = new Vector2(8, 8);
        shadowRect.AnchoredPosition = new Vector2(0, -16);
        var panel = Image(panelObject.Transform, "Face", new Vector2(0.5f, 0.5f), panelSize, Vector2.Zero, Color.White);
        panel.SceneObject.RectTransform().Stretch();
        panel.Image.RaycastTarget = true;
        return (panelObject, panel);
    }

    /// <summary>
    /// The coloured band across the top of a popup's panel (<paramref name="panelWidth"/> wide, 300 high), for a
    /// disc, an emoji or art to sit on.
    /// </summary>
    public static UiImage PopupHeader(Transform panel, float panelWidth, Color band) =>
        Image(panel, "Ribbon", new Vector2(0.5f, 1), new Vector2(panelWidth, PopupHeaderHeight), Vector2.Zero, band, 56);

    /// <summary>The height of <see cref="PopupHeader"/>; a popup's title starts below it.</summary>
    public const float PopupHeaderHeight = 300;

    /// <summary>A popup's title in the theme's popup title style, hanging <paramref name="top"/> below the panel's top edge.</summary>
    public static UiLabel PopupTitle(Transform panel, float top, float height, string? key, string? text = null, float width = 780) =>
        Label(panel, "Title", new Vector2(0.5f, 1), new Vector2(width, height), new Vector2(0, -top), UiLabelStyle.PopupTitle, key, text);

    /// <summary>A popup's body text in the theme's popup copy style, hanging <paramref name="top"/> below the panel's top edge.</summary>
    public static UiLabel PopupCopy(Transform panel, string name, float top, float height, string? key, string? text = null, float width = 760) =>
        Label(panel, name, new Vector2(0.5f, 1), new Vector2(width, height), new Vector2(0, -top), UiLabelStyle.PopupCopy, key, text);

    /// <summary>
    /// A wide themed button standing <paramref name="bottom"/> above the panel's bottom edge: the continue, retry
    /// and confirm buttons of the popups.
    /// </summary>
    public static UiButton PopupButton(Transform panel, string name, float bottom, Vector2 size, UiButtonStyle style, string? key, string? icon = null) =>
        Button(panel, name, new Vector2(0.5f, 0), size, new Vector2(0, bottom), style, key, icon);

    /// <summary>The round close button in a popup panel's top-right corner, which the back key presses too.</summary>
    public static UiImageBackgroundButton PopupCloseButton(Transform panel) =>
        IconButton(panel, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);

    /// <summary>The close button of <see cref="PopupCloseButton(Transform)"/>, made the back button of <paramref name="modal"/>.</summary>
    public static UiImageBackgroundButton PopupCloseButton(Transform panel, ModalComponent modal)
    {
        var close = PopupCloseButton(panel);
        modal.BackButton = close;
        return close;
    }

    /// <summary>An inactive close button, so a popup without one swallows the back key instead of closing.</summary>
    public static UiButtonBase NoBackButton(Transform parent)
    {
        var button = IconButton(parent, "NoBack", new Vector2(1, 1), 10, Vector2.Zero, GameIcons.Cross);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>A single-line text input on a rounded field, showing <paramref name="placeholder"/> while empty.</summary>
    public static Platform.UI.InputField InputField(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, string placeholder)
    {
        var back = Image(parent, name, anchor, size, position, Color.FromHex("#EEF3FA"), cornerRadius: size.Y * 0.3f);
        back.Image.RaycastTarget = true;
        var obj = Root(name + "Text", back.Transform);
        var field = obj.AddComponent<Platform.UI.InputField>();
        field.Placeholder = placeholder;
        field.FontSize = size.Y * 0.42f;
        field.TextColor = field.CaretColor = Color.FromHex("#2D3A5A");
        field.PlaceholderColor = Color.FromHex("#9AA4B8");
        return field;
    }
}
