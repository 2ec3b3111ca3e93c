using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Services.CrossPromo;

/// <summary>The cross-promotion tile as the main menu places it.</summary>
public static class XpromoTemplates
{
    public const string TileName = "XpromoTile";

    public static readonly Vector2 TileSize = new(200, 130);

    /// <summary>
    /// Where the main menu places the tile, from the middle of its right edge: right of the mode's button, above the
    /// hunt's banner and clear below the tasks button's collect shortcut (nearer, the card touched it).
    /// </summary>
    public static readonly Vector2 MenuPosition = new(-20, -285);

    /// <summary>A card with the promoted game's picture and name; the whole card is the button.</summary>
    public static XpromoView Tile(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, TileName, anchor, TileSize, position);
        holder.AddComponent<UiElement>().IsThemeable = false;
        var group = holder.AddComponent<CanvasGroup>();
        var card = UiKit.Image(holder.Transform, "Card", new Vector2(0.5f, 0.5f), TileSize, Vector2.Zero, UiPalette.Card, 32);
        card.Image.RaycastTarget = true;
        var disc = UiKit.Image(holder.Transform, "PictureBack", new Vector2(0.5f, 1), new Vector2(72, 72), new Vector2(0, -10), UiPalette.Accent, 36);
        var picture = UiKit.Image(disc.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(48, 48), Vector2.Zero, Color.White, icon: GameIcons.Car);
        var title = UiKit.FixedLabel(holder.Transform, "Title", new Vector2(0.5f, 0), new Vector2(188, 42), new Vector2(0, 6), null, " ", Label.BoldFont, 30, UiPalette.Ink);
        var button = holder.AddComponent<UiImageButton>();
        button.Image = card;
        button.Refresh();
        var view = holder.AddComponent<XpromoView>();
        view.Button = button;
        view.VideoPlayer = picture;
        view.Title = title;
        view.Group = group;
        return view;
    }
}
