/*
 * Animates each newly collected key into the counter and hides the counter again afterwards.
 * FrameUpdate calls Setup until the configuration exists; Setup records the resting positions,
 * builds the slots and registers the listeners. A collection event then repaints the slots and
 * builds one tween sequence, held in _collectSequence, that runs from the fade-in through the
 * key's flight to the fade-out. A level start or the view's destruction completes that sequence
 * early. No field counts the keys: the slots' colours are what shows how many are held.
 */
using System.Globalization;
using System.Numerics;
using ChestGame;
using Kestrow.App;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Currency;
using Kestrow.Views.Haptics;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Extensions;

namespace Kestrow.Features.MiniGames.ChestGame.Views;

/// <summary>
/// The key counter of the level screen: hidden until a key is collected, it fades in, flies the key from its car
/// to its slot, shows the keys held (and, in the nine-chest mode while few are held, when the next key comes) and
/// fades out again. The next-key notice is written again when the language changes.
/// </summary>
public sealed class ChestGameKeysView : SceneComponent, IFrameUpdatable, IChestGameAnyKeyCollectedEventListener, IAnyStartLevelListener,
    IAnyLocalizationListener
{
    /// <summary>
    /// Used in place of the template's Y when MainTrackMovesEnabled is set. Setup applies it before
    /// it takes _viewStart, so a level start returns the view to this height and not to the
    /// template's.
    /// </summary>
    public const float MovesCounterY = -280;

    public CanvasGroup? _canvasGroup;
    public RectTransform? _flyingKey;
    public Color _keyFullColor = UiPalette.Gold;
    public Color _keyEmptyColor = Color.White.WithAlpha(0.35f);
    public List<UiImage> Keys = [];
    public CanvasGroup? _nextKeyNotificationGroup;
    public UiLabel? _nextKeyNotificationLabel;
    public RectTransform? _keyHolder;

    /// <summary>
    /// Resting positions taken once in Setup. The animations add their 25-unit offsets to these
    /// instead of to the current positions, so repeated runs do not drift.
    /// </summary>
    private Vector2 _keyHolderStart;
    private Vector2 _notificationStart;
    private Vector2 _viewStart;
    private GameEntity? _gameListener;
    private AppEntity? _appListener;
    private Sequence? _collectSequence;
    private bool _set;

    public bool IsCollecting => _collectSequence is { IsActive: true };

    /// <summary>
    /// Judged by colour alone, so the newest key counts only after its flight has ended and painted
    /// the slot. The full and empty colours must therefore differ.
    /// </summary>
    public int FullSlots => Keys.Count(k => k.Color == _keyFullColor);

    /// <summary>Takes its places, its slots for the mode and its listeners; called once the game's configuration is there.</summary>
    public void Setup(Contexts contexts)
    {
        // Without a configuration this returns before _set is raised, so the next frame tries
        // again; after one success further calls do nothing.
        if (_set || !contexts.config.hasKestrowConfig) return;
        _set = true;
        var config = contexts.config.kestrow;
        var rect = SceneObject.RectTransform();
        if (config.MainTrackMovesEnabled) rect.AnchoredPosition = rect.AnchoredPosition with { Y = MovesCounterY };
        _keyHolderStart = _keyHolder?.AnchoredPosition ?? default;
        _notificationStart = _nextKeyNotificationGroup?.SceneObject.RectTransform().AnchoredPosition ?? default;
        _viewStart = rect.AnchoredPosition;
        // The template holds one slot; the nine-chest mode clones it twice beside it.
        if (config.ChestGameMode == 9 && Keys.Count > 0)
        {
            // Both clones are placed relative to the first slot, so they must be made before the
            // row is shifted. With a single slot at x = 0 they land at 130 and 260, and the shift
            // of 130 * 2 / 2 = 130 leaves the three at -130, 0 and 130.
            var first = Keys[0];
            Keys.Add(CloneSlot(first, 1));
            Keys.Add(CloneSlot(first, 2));
            // The row lies centred where the one slot stood.
            foreach (var key in Keys) key.SceneObject.RectTransform().AnchoredPosition -= new Vector2(SlotSpacing * (Keys.Count - 1) / 2, 0);
        }
        ShowNextKeyNotice(contexts);
        _appListener = contexts.app.CreateListenerEntity(this);
        _appListener.AddAnyLocalizationListener(this);
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
        if (_flyingKey is not null) _flyingKey.SceneObject.SetActive(false);
        // In mode 0 the view stays hidden: it still follows the language, but is not registered
        // for collected keys or level starts.
        if (config.ChestGameMode == 0) return;
        _gameListener = contexts.game.CreateListenerEntity(this);
        _gameListener.AddChestGameAnyKeyCollectedEventListener(this);
        _gameListener.AddAnyStartLevelListener(this);
    }

    public const float SlotSpacing = 130;

    /// <summary>A copy of a key slot under the same parent, <paramref name="index"/> places to the right of it.</summary>
    private static UiImage CloneSlot(UiImage slot, int index)
    {
        // Builds a new image from the slot's size, colour, corner radius and icon, so anything
        // else attached to the slot is not carried over.
        var rect = slot.SceneObject.RectTransform();
        var parent = slot.SceneObject.Transform.Parent ?? slot.SceneObject.Transform;
        var clone = UiKit.Image(parent, slot.SceneObject.Name + " (" + index + ")", rect.AnchorMin, rect.SizeDelta,
            rect.AnchoredPosition + new Vector2(index * SlotSpacing, 0), slot.Image.Color, slot.Image.CornerRadius, slot.Image.Icon);
        return clone;
    }

    public void OnAnyLocalization(AppEntity entity, Localization value) => ShowNextKeyNotice(Contexts.sharedInstance);

    private void ShowNextKeyNotice(Contexts contexts)
    {
        if (_nextKeyNotificationLabel is null || !contexts.config.hasKestrowConfig) return;
        var interval = contexts.config.kestrow.ChestGameLevelInterval.ToString(CultureInfo.InvariantCulture);
        _nextKeyNotificationLabel.Text = contexts.app.Texts().ChestGameNextKeyLevelNotificationLabel(interval);
    }

    /// <summary>Set up in its first frame on screen, once the template has filled in its parts.</summary>
    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        // Setup can decline while the configuration is missing, which is why _set is tested in
        // each frame and not just in the first.
        if (!_set) Setup(Contexts.sharedInstance);
    }

    public void OnChestGameAnyKeyCollectedEvent(GameEntity entity, Vector3 worldPosition)
    {
        var contexts = Contexts.sharedInstance;
        if (!contexts.config.hasKestrowConfig) return;
        var nine = contexts.config.kestrow.ChestGameMode == 9;
        var game = contexts.game;
        // The target slot is the number of keys held before this one. In the nine-chest mode, 2
        // held at completion gives 2 - 1 = 1, the middle slot; 2 held before completion gives 2,
        // the last. Other modes are capped at 0, their single slot.
        var held = game.ChestGameCollectedKeysOrDefault(0);
        // At completion the count already holds the new key.
        var slot = Math.Max(0, Math.Min(held - (game.isLevelComplete ? 1 : 0), nine ? 2 : 0));
        // Slots before the target are full; the target itself stays empty until the flight ends.
        for (var i = 0; i < Keys.Count; i++) Keys[i].Color = i < slot ? _keyFullColor : _keyEmptyColor;
        if (Keys.Count == 0) return;
        var target = Keys[Math.Clamp(slot, 0, Keys.Count - 1)];

        var rect = SceneObject.RectTransform();
        if (_keyHolder is not null) _keyHolder.AnchoredPosition = _keyHolderStart - new Vector2(0, 25);
        var notification = _nextKeyNotificationGroup?.SceneObject.RectTransform();
        if (notification is not null) notification.AnchoredPosition = _notificationStart - new Vector2(0, 25);
        // One sequence at a time may drive these objects, so an earlier one is brought to its end
        // before the next is built.
        _collectSequence?.Complete();
        _collectSequence = null;
        if (_nextKeyNotificationGroup is not null) _nextKeyNotificationGroup.Alpha = 0;

        var sequence = _collectSequence = UiTweens.Sequence().SetTarget(this);
        if (_canvasGroup is not null) sequence.Insert(0, _canvasGroup.DOFade(1, 0.35f));
        if (_keyHolder is not null) sequence.Insert(0, _keyHolder.DOAnchorPos(_keyHolderStart, 0.35f));
        if (_flyingKey is not null)
        {
            // The target's screen rectangle is read below, so the layout is brought up to date
            // first.
            if (Platform.Core.GameHost.Current is { } host) UiModule.For(host).UpdateLayout();
            // The key was collected in the world but flies in the UI, so its position goes from
            // world to screen to this view's local space. Without a camera the flight starts from
            // the screen's origin.
            var start = game.hasCamera && game.camera.Value is { } camera ? camera.WorldToScreenPoint(worldPosition) : Vector3.Zero;
            var from = rect.ScreenToLocal(new Vector2(start.X, start.Y));
            var to = rect.ScreenToLocal(target.SceneObject.RectTransform().ScreenRect.Center);
            var path = new CatmullRomPath([new Vector3(from, 0), new Vector3(to, 0)], 10);
            var flying = _flyingKey;
            flying.SceneObject.SetActive(true);
            flying.AnchoredPosition = from;
            var flight = UiTweens.Manager.Virtual(0, 1, 0.75f, t =>
            {
                var point = path.PointAt(t);
                flying.AnchoredPosition = new Vector2(point.X, point.Y);
            }).SetEase(Ease.InQuad).OnComplete(() =>
            {
                Contexts.sharedInstance.app.RequestImpact(ImpactFeedback.Light);
                flying.SceneObject.SetActive(false);
                target.Color = _keyFullColor;
            });
            sequence.Insert(0, flight);
        }
        // Appended, so the slot punches after the 0.75 s flight, the longest of the tweens
        // inserted at 0.
        sequence.Append(PunchScale.Play(target.SceneObject.Transform, new Vector3(0.2f, 0.2f, 0.2f), 0.2f, 0, 1));
        // The notice appears just for a count of 0 or 1 in the nine-chest mode; with 2 held it
        // stays at alpha 0.
        if (nine && held <= 1 && _nextKeyNotificationGroup is not null && notification is not null)
        {
            sequence.AppendInterval(0.5f);
            sequence.Append(_nextKeyNotificationGroup.DOFade(1, 0.35f));
            sequence.Join(notification.DOAnchorPos(_notificationStart, 0.35f));
        }
        sequence.AppendInterval(nine ? 2 : 3);
        if (_canvasGroup is not null) sequence.Append(_canvasGroup.DOFade(0, 0.35f));
        if (_keyHolder is not null) sequence.Join(_keyHolder.DOAnchorPos(_keyHolderStart + new Vector2(0, 25), 0.35f));
        // At the length so far plus 0.175 s the notice lifts 25 units above its start.
        if (notification is not null) sequence.Insert(sequence.Duration + 0.175f, notification.DOAnchorPos(_notificationStart + new Vector2(0, 25), 0.35f));
    }

    public void OnAnyStartLevel(GameEntity entity, int value)
    {
        // Completed and not merely dropped, so the running tweens do not go on changing the view
        // in the new level; the alpha is set afterwards because it must win over the sequence's
        // last value.
        _collectSequence?.Complete();
        _collectSequence = null;
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
        var game = Contexts.sharedInstance.game;
        var rect = SceneObject.RectTransform();
        // Measured from _viewStart, so several time trials in a row do not push the view down
        // further. With MovesCounterY in use the height is -280 - 85 = -365.
        rect.AnchoredPosition = game.hasLevelType && game.levelType.Value == "TimeTrial"
            ? new Vector2(rect.AnchoredPosition.X, _viewStart.Y - 85)
            : _viewStart;
    }

    protected override void OnDestroyed()
    {
        _collectSequence?.Complete();
        _collectSequence = null;
        // The listener entity may already have been disabled along with its context, so it is
        // destroyed only while still enabled.
        if (_gameListener is { isEnabled: true } listener) listener.DestroyListenerEntity(this);
        _gameListener = null;
        if (_appListener is { isEnabled: true } appListener) appListener.DestroyListenerEntity(this);
        _appListener = null;
    }
}
