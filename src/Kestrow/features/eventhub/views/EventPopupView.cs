using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Core;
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

/// <summary>
/// One tile of the hub: its overlay while locked, its badge, and its countdown, written again only when the shown
/// text would change (once a minute at most for days and hours).
/// </summary>
public sealed class EventScreenElementView : SceneComponent, IFrameUpdatable
{
    public UiLabel? Timer;
    public SceneObject? Overlay;
    public UiLabel? LockLevel;
    public SceneObject? Notification;
    public SceneObject? Chevron;
    public UiButtonBase? Button;

    private Contexts? _contexts;
    private long _shownSeconds = long.MinValue;

    public EventHubTile? Tile { get; private set; }

    public bool IsOverlay { get; private set; }

    public void Bind(Contexts contexts, EventHubTile tile)
    {
        _contexts = contexts;
        Tile = tile;
        IsOverlay = tile.IsOverlay(contexts);
        Overlay?.SetActive(IsOverlay);
        Chevron?.SetActive(!IsOverlay);
        Notification?.SetActive(!IsOverlay && tile.IsNotification(contexts));
        if (LockLevel is not null)
        {
            var level = IsOverlay && tile.UnlockLevel is { } unlock ? unlock(contexts) : 0;
            LockLevel.SceneObject.SetActive(level > 0);
            if (level > 0) LockLevel.Text = contexts.app.Texts().GameMenuLevel(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        _shownSeconds = long.MinValue;
        UpdateTimer();
    }

    private SceneObject? TimerPill => Timer?.SceneObject.Transform.Parent?.SceneObject ?? Timer?.SceneObject;

    public void AddListener() => Button?.AddClickListener(OnClick);

    public void RemoveListener() => Button?.RemoveClickListener(OnClick);

    /// <summary>A tap opens the tile's feature unless the tile is locked.</summary>
    public void OnClick(UiButtonBase? _ = null)
    {
        if (IsOverlay || Tile is null || _contexts is null) return;
        Tile.Open(_contexts);
    }

    public void FrameUpdate(FrameTime time) => UpdateTimer();

    /// <summary>The countdown, its pill shown only while the tile has a time to show (an empty pill said nothing).</summary>
    public void UpdateTimer()
    {
        if (Timer is null || _contexts is null) return;
        var left = Tile?.TimeLeft is { } timeLeft ? timeLeft(_contexts) : null;
        var seconds = left is { } shown ? (long)Math.Floor(shown.TotalSeconds) : long.MaxValue;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        TimerPill?.SetActive(left is not null);
        if (left is { } time) Timer.Text = Tile!.FormatTime(time);
    }
}
