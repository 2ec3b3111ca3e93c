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
/// start while the moment is not calm (the player dragging a car, one driving out): it waits for the next one.
/// </summary>
public sealed class NotificationToastScreen : SceneComponent, IFrameUpdatable
{
    public const int CanvasSortOrder = 900;
    public const float ShowSeconds = 6f;

    /// <summary>The least time a toast that stepped aside for a popup shows on its return, so it can still be read and tapped.</summary>
    public const float ReturnSeconds = 2f;

    private static readonly Color Accent = Color.FromHex("#F5C842");
    private static readonly Color Muted = Color.FromHex("#C9D6E3");

    private readonly Queue<LocalNotification> _queue = new();
    private Action<LocalNotification> _opened = _ => { };
    private Func<bool> _held = () => false;
    private Func<bool> _busy = () => false;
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
    public static NotificationToastScreen Create(Platform.Scene.Scene? scene, Action<LocalNotification> opened, Func<bool>? held = null, Func<bool>? busy = null)
    {
        var canvas = UiKit.Canvas("NotificationToasts", scene, CanvasSortOrder);
        var screen = canvas.SceneObject.AddComponent<NotificationToastScreen>();
        screen._opened = opened;
        screen._held = held ?? (() => false);
        screen._busy = busy ?? (() => false);
        screen.Build(canvas.SceneObject.Transform);
        return screen;
    }

    /// <summary>The screen of the running host, in its kept scene; none without a host.</summary>
    public static NotificationToastScreen? CreateForRunningHost(Action<LocalNotification> opened, Func<bool>? held = null, Func<bool>? busy = null) =>
        GameHost.Current is { } host ? Create(host.Scenes.DontDestroyOnLoadScene, opened, held, busy) : null;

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
            if (_queue.Count > 0 && !_busy()) ShowNext();
            return;
        }
        if (!_toast.ActiveSelf)
        {
            if (_busy()) return;
            _remaining = MathF.Max(_remaining, ReturnSeconds);
            _toast.SetActive(true);
        }
        _remaining -= time.UnscaledDeltaTime;
        if (_remaining <= 0) ShowNext();
    }

    private void ShowNext()
    {
        if (!_queue.TryDequeue(out var next))
        {
            _shown = null;
            _toast.SetActive(false);
            return;
        }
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
        _toast.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(1000, 240), new Vector2(0, -250));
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

        _title = AddLabel(_toast, "Title", new Vector2(0, 0.8f), new Vector2(740, 70), new Vector2(210, 0), 48, Color.White, Label.BoldFont);
        // Under the title, from its top down: a body of two lines keeps clear of the title.
        _body = AddLabel(_toast, "Body", new Vector2(0, 0.3f), new Vector2(740, 120), new Vector2(210, 0), 38, Muted, Label.DefaultFont);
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
