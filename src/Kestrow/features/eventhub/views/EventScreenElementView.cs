using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.EventHub.Views;

/// <summary>
/// One tile of the hub: its overlay while locked, its badge, and its countdown, written again only when the shown
/// text would change (once a minute at most for days and hours). Each kind of tile says when it is listed, locked
/// and badged and what a tap opens; <see cref="HubTileElementView"/> reads those rules from the tile's declaration.
/// </summary>
public abstract class EventScreenElementView : SceneComponent, IFrameUpdatable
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

    protected Contexts? Contexts => _contexts;

    /// <summary>Whether the tile is listed at all.</summary>
    public abstract bool IsVisible { get; }

    /// <summary>Locked: shown under its overlay, which takes the taps.</summary>
    public abstract bool IsOverlay { get; }

    /// <summary>Opens the tile's feature.</summary>
    public abstract void Open();

    /// <summary>Whether the tile's badge shows.</summary>
    public abstract bool IsNotification { get; }

    public void Bind(Contexts contexts, EventHubTile tile)
    {
        _contexts = contexts;
        Tile = tile;
        var locked = IsOverlay;
        Overlay?.SetActive(locked);
        Chevron?.SetActive(!locked);
        Notification?.SetActive(!locked && IsNotification);
        if (LockLevel is not null)
        {
            var level = locked && tile.UnlockLevel is { } unlock ? unlock(contexts) : 0;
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
        if (Tile is null || _contexts is null || IsOverlay) return;
        Open();
    }

    public void FrameUpdate(FrameTime time) => UpdateTimer();

    /// <summary>The countdown, its pill shown only while the tile has a time to show (an empty pill said nothing).</summary>
    public virtual void UpdateTimer()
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
