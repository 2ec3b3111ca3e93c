using System.Numerics;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.EventHub.Views;

/// <summary>The event hub's screen and its tiles, built from the UI kit.</summary>
public static class EventHubTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);

    public const float TileWidth = 860;
    public const float BannerHeight = 260;
    public const float CardHeight = 190;

    /// <summary>The height of the scrolling list of tiles, from below the title to the card's bottom edge.</summary>
    public const float ListHeight = 1150;

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, CreateScreen, EventPopupView.TemplateName);

    private static SceneObject CreateScreen()
    {
        var (root, panel, screen) = UiKit.ScreenCard(EventPopupView.TemplateName, new Vector2(960, 1500));
        // The card stands clear of the menu bar at the bottom; the screen is the events tab.
        panel.RectTransform().AnchoredPosition = new Vector2(0, 170);
        screen.MenuBarTab = (int)MenuBarTab.Events;
        var view = root.AddComponent<EventPopupView>();
        var p = panel.Transform;
        UiKit.PopupHeader(p, 960, UiPalette.AccentPale);
        UiKit.Image(p, "Badge", Top, new Vector2(150, 150), new Vector2(0, -40), UiPalette.Accent, 75);
        UiKit.Image(p, "BadgeIcon", Top, new Vector2(86, 86), new Vector2(0, -72), Color.White, icon: GameIcons.Calendar);
        UiKit.PopupTitle(p, 195, 100, Localization.KeyEventScreenTitle);
        screen.BackButton = UiKit.PopupCloseButton(p);

        // Banners first, then the cards, in a column that scrolls (wheel or drag) inside the card once the events
        // outgrow it: a stack that only grew ran past the card's bottom and under the menu bar.
        var viewport = UiKit.Node(p, "TilesViewport", Top, new Vector2(TileWidth + 40, ListHeight), new Vector2(0, -310));
        var stack = SkinCellTemplates.ScrollColumn(viewport, "Tiles", new RectPadding(20, 20, 20, 30), 28).Transform;
        view.Scroll = viewport.GetComponent<ScrollRect>();
        view.BannerContent = Column(stack, "BannerContent", 0);
        view.Content = Column(stack, "Content", 0);

        var empty = UiKit.PopupCopy(p, "Empty", 700, 200, Localization.KeyEventScreenEmpty);
        view.EmptyNote = empty.SceneObject;
        empty.SceneObject.SetActive(false);
        return root;
    }

    private static Transform Column(Transform parent, string name, float top) => UiKit.Column(parent, name, Top, TileWidth, 28, new Vector2(0, top)).Transform;

    /// <summary>A tile under <paramref name="parent"/>: a coloured card with the icon, the title, the countdown, the badge and the lock overlay.</summary>
    public static EventScreenElementView Tile(Transform parent, EventHubTile tile)
    {
        var height = tile.Banner ? BannerHeight : CardHeight;
        var row = UiObjects.Create(tile.Name + "Element", parent);
        row.RectTransform().Place(new Vector2(0, 1), new Vector2(TileWidth, height));
        row.AddComponent<UiElement>().IsThemeable = false;
        var view = tile.CreateElement(row);
        var t = row.Transform;
        UiKit.Image(t, "Face", Centre, new Vector2(TileWidth, height), Vector2.Zero, tile.Color, 44);
        var iconSize = tile.Banner ? 170f : 130f;
        UiKit.Image(t, "IconDisc", new Vector2(0, 0.5f), new Vector2(iconSize, iconSize), new Vector2(34, 0), Color.White.WithAlpha(0.9f), iconSize / 2);
        UiKit.Image(t, "Icon", new Vector2(0, 0.5f), new Vector2(iconSize * 0.6f, iconSize * 0.6f), new Vector2(34 + iconSize * 0.2f, 0), tile.Color, icon: tile.Icon);
        var title = UiKit.FixedLabel(t, "Title", new Vector2(0, 0.5f), new Vector2(520, 80), new Vector2(iconSize + 70, tile.TimeLeft is null ? 0 : tile.Banner ? 30 : 18),
            tile.TitleKey, null, Label.BoldFont, tile.Banner ? 60 : 50, UiPalette.TextOn(tile.Color));
        title.Label.HorizontalAlignment = HorizontalAlignment.Left;
        // Dark enough for its white countdown on the palest tile (gold).
        var timer = UiKit.Image(t, "TimerBack", new Vector2(0, 0.5f), new Vector2(230, 60), new Vector2(iconSize + 70, tile.Banner ? -50 : -44), UiPalette.Ink.WithAlpha(0.6f), 30);
        view.Timer = UiKit.FixedLabel(timer.Transform, "Timer", Centre, new Vector2(220, 52), Vector2.Zero, null, "", Label.BoldFont, 36, Color.White);
        view.Chevron = UiKit.Image(t, "Chevron", new Vector2(1, 0.5f), new Vector2(70, 70), new Vector2(-50, 0), Color.White, icon: GameIcons.ArrowRight).SceneObject;
        // A white ring holds the dot, so it shows on every tile's colour (coral on the red Christmas tile did not).
        var ring = UiKit.Badge(t, "Notification", new Vector2(1, 1), new Vector2(64, 64), new Vector2(-16, -16), Color.White);
        UiKit.Image(ring.Transform, "Dot", Centre, new Vector2(50, 50), Vector2.Zero, UiPalette.Coral, 25);
        view.Notification = ring.SceneObject;
        var overlay = UiKit.Image(t, "Overlay", Centre, new Vector2(TileWidth, height), Vector2.Zero, UiPalette.Ink.WithAlpha(0.55f), 44);
        overlay.Image.RaycastTarget = true;
        // The lock, and under it the level the tile opens at, clear of a long title.
        UiKit.Image(overlay.Transform, "Lock", new Vector2(1, 0.5f), new Vector2(70, 70), new Vector2(-70, 24), Color.White, icon: GameIcons.Lock);
        view.LockLevel = UiKit.FixedLabel(overlay.Transform, "LockLevel", new Vector2(1, 0.5f), new Vector2(190, 48), new Vector2(-10, -40), null, "", Label.BoldFont, 34, Color.White);
        view.Overlay = overlay.SceneObject;
        overlay.SceneObject.SetActive(false);
        // The whole tile is the button; a clear face over it takes the press, so the tile keeps its colour.
        var hit = UiKit.Image(t, "HitArea", Centre, new Vector2(TileWidth, height), Vector2.Zero, Color.Clear);
        hit.Image.RaycastTarget = true;
        var button = row.AddComponent<UiImageButton>();
        button.Image = hit;
        button.HitArea = hit;
        view.Button = button;
        return view;
    }
}
