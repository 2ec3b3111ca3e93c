using System.Numerics;
using Kestrow.Monetization;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Services.Notifications;

/// <summary>
/// Where the desktop shows a local notification that fell due: a banner at the top of the window, on a canvas of
/// its own above the game and below the test ads, one notification at a time for <see cref="ShowSeconds"/>. A click
/// on it opens the notification; it then slides away and the next one shows. While a popup is up the toast waits:
/// the one on screen steps aside (its time held) and a due one is kept, so no toast lies over the buttons or the
/// header of what the player is answering; it shows again once the last popup has closed. A toast also does not
/// start while the moment is not calm (the player dragging a car, one driving out): it waits for the next one. Where
/// it shows is asked each time it comes on (<see cref="ToastPlace"/>): over a level it takes a spot clear of the HUD
/// and the cars, and waits while there is none.
/// </summary>
public sealed class NotificationToastScreen : SceneComponent, IFrameUpdatable
{
    public const int CanvasSortOrder = 900;
    public const float ShowSeconds = 6f;

    /// <summary>The least time a toast that stepped aside for a popup shows on its return, so it can still be read and tapped.</summary>
    public const float ReturnSeconds = 2f;

    private static readonly Color Accent = Color.FromHex("#F5C842");
    private static readonly Color Muted = Color.FromHex("#C9D6E3");

    /// <summary>The toast's size in the canvas's units, and its place at the top of the screen where nothing asks for another.</summary>
    public static readonly Vector2 Size = new(1000, 240);
    private static readonly Vector2 TopPlace = new(0, -250);

    /// <summary>How often a toast that found no place over a level looks again, in seconds.</summary>
    private const float PlaceRetrySeconds = 0.5f;

    /// <summary>For how many frames after a resize the toast's place is found again, while the views it keeps off take their new places.</summary>
    private const int ResizeSettleFrames = 3;

    private readonly Queue<LocalNotification> _queue = new();
    private Action<LocalNotification> _opened = _ => { };
    private Func<bool> _held = () => false;
    private Func<bool> _busy = () => false;
    private Func<Vector2, ToastPlace> _place = _ => ToastPlace.Top;
    private float _placeRetry;
    private Vector2 _placedFor;
    private int _resizeFrames;

    /// <summary>Whether the toast was last placed at the top of the screen (no level showed), so its place is asked again each frame.</summary>
    private bool _atTop;
    private LocalNotification? _shown;
    private SceneObject _toast = null!;
    private Label _title = null!;
    private Label _body = null!;
    private float _remaining;

    /// <summary>The notification on screen; none while no toast shows (also while one waits for a popup to close).</summary>
    public LocalNotification? Current => _toast.ActiveSelf ? _shown : null;

    /// <summary>Whether a toast is kept off the screen by a popup: one stepped aside or one due.</summary>
    public bool Waiting => !_toast.ActiveSelf && (_shown is not null || _queue.Count > 0);

    public Button ToastButton { get; private set; } = null!;

    /// <param name="held">Whether toasts wait now, the one on screen stepping aside (a popup is up).</param>
    /// <param name="busy">Whether no toast starts to show now, the one on screen staying (the player is dragging).</param>
    /// <param name="place">Where a toast of the given size in pixels may show now; asked as it comes on (at the top when not given).</param>
    public static NotificationToastScreen Create(Platform.Scene.Scene? scene, Action<LocalNotification> opened, Func<bool>? held = null, Func<bool>? busy = null,
        Func<Vector2, ToastPlace>? place = null)
    {
        var canvas = UiKit.Canvas("NotificationToasts", scene, CanvasSortOrder);
        var screen = canvas.SceneObject.AddComponent<NotificationToastScreen>();
        screen._opened = opened;
        screen._held = held ?? (() => false);
        screen._busy = busy ?? (() => false);
        screen._place = place ?? (_ => ToastPlace.Top);
        screen.Build(canvas.SceneObject.Transform);
        return screen;
    }

    /// <summary>The screen of the running host, in its kept scene; none without a host.</summary>
    public static NotificationToastScreen? CreateForRunningHost(Action<LocalNotification> opened, Func<bool>? held = null, Func<bool>? busy = null,
        Func<Vector2, ToastPlace>? place = null) =>
        GameHost.Current is { } host ? Create(host.Scenes.DontDestroyOnLoadScene, opened, held, busy, place) : null;

    public void Enqueue(LocalNotification notification)
    {
        _queue.Enqueue(notification);
        if (_shown is null && !_held() && !_busy()) ShowNext();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_held())
        {
            // Steps aside with its time kept; what is due waits in the queue.
            if (_toast.ActiveSelf) _toast.SetActive(false);
            return;
        }
        if (_shown is null)
        {
            if (_queue.Count > 0 && !_busy() && RetryDue(time)) ShowNext();
            return;
        }
        if (_placedFor != ScreenSize()) _resizeFrames = ResizeSettleFrames;
        if (_toast.ActiveSelf && _resizeFrames > 0)
        {
            // A window resized under the toast: its place is found again over the frames the other views take to
            // follow the new size, and it steps aside while there is none.
            _resizeFrames--;
            if (!TryPlace()) _toast.SetActive(false);
        }
        else if (_toast.ActiveSelf && _atTop && !TryPlace())
        {
            // Shown at the top (over a menu), it takes a level's spot once the level shows, or steps aside while there
            // is none: left at the top it lay over the tips the level shows there (the damage tooltip above its car).
            _toast.SetActive(false);
        }
        if (!_toast.ActiveSelf)
        {
            if (_busy() || !RetryDue(time) || !TryPlace()) return;
            _remaining = MathF.Max(_remaining, ReturnSeconds);
            _toast.SetActive(true);
        }
        _remaining -= time.UnscaledDeltaTime;
        if (_remaining <= 0) ShowNext();
    }

    /// <summary>Whether a toast that found no place may look again this frame.</summary>
    private bool RetryDue(FrameTime time) => (_placeRetry -= time.UnscaledDeltaTime) <= 0;

    /// <summary>Places the toast where it may show now; false while there is no such place (looked for again after <see cref="PlaceRetrySeconds"/>).</summary>
    private bool TryPlace()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        var screen = _placedFor = ScreenSize();
        var scale = canvas is null || screen.X <= 0 ? 1 : Canvas.ComputeExpandScaleFactor(screen, canvas.ReferenceResolution);
        var place = _place(Size * scale);
        if (place.Waits)
        {
            _placeRetry = PlaceRetrySeconds;
            return false;
        }
        var rect = _toast.RectTransform();
        if (place.At is { } corner) rect.Place(Vector2.Zero, Size, corner / scale);
        else if (!_atTop) rect.Place(new Vector2(0.5f, 1), Size, TopPlace);
        _atTop = place.At is null;
        return true;
    }

    private static Vector2 ScreenSize() => GameHost.Current is { } host ? new Vector2(host.ScreenWidth, host.ScreenHeight) : Vector2.Zero;

    /// <summary>The next due notification on screen; none while the queue is empty or the toast has no place (it stays due).</summary>
    private void ShowNext()
    {
        if (_queue.Count == 0 || !TryPlace())
        {
            _shown = null;
            _toast.SetActive(false);
            return;
        }
        var next = _queue.Dequeue();
        _shown = next;
        var (title, body) = Lines(Text(next.TitleKey, next.Title), next.Subtitle, Text(next.BodyKey, next.Body));
        _title.Text = title;
        _body.Text = body;
        _remaining = ShowSeconds;
        _toast.SetActive(true);
    }

    /// <summary>
    /// The toast's two lines: the title (with the subtitle after it when there is a body too) and the body, or the
    /// subtitle in the body's place for a notification that has none. Characters the window's fonts cannot draw (the
    /// emoji of many notification texts) are left out rather than drawn as "?"; the notification keeps them.
    /// </summary>
    public static (string Title, string Body) Lines(string title, string subtitle, string body)
    {
        title = Drawable(title);
        subtitle = Drawable(subtitle);
        body = Drawable(body);
        if (body.Length == 0) return (title, subtitle);
        return (subtitle.Length == 0 ? title : title + " · " + subtitle, body);
    }

    /// <summary><paramref name="text"/> without the characters the fonts do not draw, and without the spaces they leave at its ends or doubled.</summary>
    public static string Drawable(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Platform.UI.FontAtlas.Draws(rune.Value)) continue;
            if (rune.Value == ' ' && (kept.Length == 0 || kept[^1] == ' ')) continue;
            kept.Append(rune.ToString());
        }
        return kept.ToString().TrimEnd();
    }

    /// <summary>The key's text in the current language; the text kept at scheduling for no key or a key no table knows.</summary>
    private static string Text(string key, string scheduled)
    {
        var app = Contexts.sharedInstance.app;
        if (key.Length == 0 || !app.hasLocalization || !app.localization.value.Keys.Contains(key)) return scheduled;
        return app.localization.value[key];
    }

    private void OnClick(Button button)
    {
        if (Current is not { } opened) return;
        _opened(opened);
        ShowNext();
    }

    private void Build(Transform parent)
    {
        _toast = UiObjects.Create("Toast", parent);
        _toast.RectTransform().Place(new Vector2(0.5f, 1), Size, TopPlace);
        var panel = _toast.AddComponent<Image>();
        panel.Color = StandInUi.Panel;
        panel.CornerRadius = 36;
        panel.OutlineWidth = 4;
        panel.OutlineColor = Accent;
        ToastButton = _toast.AddComponent<Button>();
        ToastButton.Clicked += OnClick;

        var icon = UiObjects.Create("Icon", _toast.Transform);
        icon.RectTransform().Place(new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(50, 0));
        var iconImage = icon.AddComponent<Image>();
        iconImage.Color = Accent;
        iconImage.Icon = GameIcons.Calendar;
        iconImage.RaycastTarget = false;

        _title = AddLabel(_toast, "Title", new Vector2(0, 1), new Vector2(740, 70), new Vector2(210, -36), 48, Color.White, Label.BoldFont);
        // Under the title, from its top down: a body of two lines keeps clear of the title.
        _body = AddLabel(_toast, "Body", new Vector2(0, 1), new Vector2(740, 116), new Vector2(210, -110), 38, Muted, Label.DefaultFont);
        _body.VerticalAlignment = VerticalAlignment.Top;
        _toast.SetActive(false);
    }

    private static Label AddLabel(SceneObject owner, string name, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color, string font)
    {
        var label = StandInUi.Text(StandInUi.Child(owner, name, anchor, size, position), "", fontSize, color);
        label.Font = font;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.RichText = false;
        return label;
    }
}
