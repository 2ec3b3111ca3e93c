using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.EventHub.Views;

/// <summary>
/// The event hub ("EventScreen", the menu bar's events tab): one tile per running event, banners above the cards.
/// The tiles come from <see cref="EventHubTiles"/>; a tile whose feature is off is never created, a locked one shows
/// its overlay and takes no taps.
/// </summary>
public sealed class EventPopupView : ModalUiScreen, IModalDelegate
{
    public const string TemplateName = "EventScreen";

    public static readonly Logger Logger = Log.For(nameof(EventPopupView));

    public Transform? BannerContent;
    public Transform? Content;

    /// <summary>The scroll view holding the tiles.</summary>
    public ScrollRect? Scroll;

    /// <summary>Shown when no event runs.</summary>
    public SceneObject? EmptyNote;

    private readonly List<EventScreenElementView> _elements = new();

    public IReadOnlyList<EventScreenElementView> Elements => _elements;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Clear();
        foreach (var tile in EventHubTiles.Visible(contexts))
        {
            var parent = tile.Banner ? BannerContent ?? Content : Content;
            if (parent is null) continue;
            var element = EventHubTemplates.Tile(parent, tile);
            element.Bind(contexts, tile);
            _elements.Add(element);
        }
        EmptyNote?.SetActive(_elements.Count == 0);
    }

    /// <summary>The shown tile of that name, if any.</summary>
    public EventScreenElementView? Element(string name) => _elements.FirstOrDefault(e => e.Tile?.Name == name);

    public void AddListeners()
    {
        foreach (var element in _elements) element.AddListener();
    }

    public void RemoveListeners()
    {
        foreach (var element in _elements) element.RemoveListener();
    }

    private void Clear()
    {
        foreach (var element in _elements) element.SceneObject.Destroy();
        _elements.Clear();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        Clear();
        base.OnDestroyed(entity);
    }
}
