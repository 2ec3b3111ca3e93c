using System.Numerics;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.App.Runtime;
using Kestrow.Services.Analytics;
using Kestrow.Services.Rating;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Services.CrossPromo;

/// <summary>
/// The main menu's tile of the maker's other games: it shows the configured entries in turn (each entry's picture
/// stands for its clip, which "ends" after <see cref="ClipSeconds"/>), starting from a random one on every enable, and
/// flies in after <see cref="ShowDelay"/>. A click reports the attributed click and then opens the promoted game's
/// store page. It is gone, taking no layout space, while ads are disabled; in the player's first session it stays
/// invisible and out of the pointer's way. Without an entry to show (none configured, or only this game) it hides.
/// </summary>
public sealed class XpromoView : SceneComponent, IPointerDownHandler, IPointerUpHandler, IFrameUpdatable
{
    private static readonly Logger Logger = Log.For(nameof(XpromoView));

    /// <summary>How long one entry's clip runs before the next entry shows.</summary>
    public const float ClipSeconds = 4f;

    public UiButtonBase? Button;

    /// <summary>The entry's picture, in place of its clip.</summary>
    public UiImage? VideoPlayer;

    public UiLabel? Title;
    public CanvasGroup? Group;
    public Vector3 ShowAnimationPositionOffset = new(600, -400, 0);
    public Vector3 ShowAnimationRotationOffset = new(0, 0, -180);
    public float ShowDelay = 0.4f;

    private Vector2 _initialPosition;
    private Vector3 _initialRotation;
    private Vector3 _initialScale = Vector3.One;
    private IReadOnlyList<XpromoEntry> _xpromoEntries = [];
    private int _currentEntry;
    private Sequence? _showTween;

    /// <summary>
    /// The shown entry's clip time, on real time as a tween would count it (from the frame it starts, or from the next
    /// one when the last clip ended in this frame's update): a timer of its own, so that each entry makes no tween.
    /// </summary>
    private bool _clipRunning;
    private double _clipElapsed;
    private LayoutElement? _layoutElement;
    private Contexts? _contexts;
    private bool _created;

    public IReadOnlyList<XpromoEntry> Entries => _xpromoEntries;

    public XpromoEntry? CurrentEntry => _xpromoEntries.Count > 0 ? _xpromoEntries[_currentEntry] : null;

    /// <summary>The entries to promote, in configuration order: every one but this game itself.</summary>
    public static IReadOnlyList<XpromoEntry> Promoted(IEnumerable<XpromoEntry>? entries) =>
        (entries ?? []).Where(e => e is not null && e.GooglePlayAppId != ApplicationInfo.Identifier).ToList();

    /// <summary>Binds the tile to the game (the main menu does so as it links) and shows it when it is on screen.</summary>
    public void Attach(Contexts contexts)
    {
        _contexts = contexts;
        if (SceneObject.ActiveInHierarchy) Enable();
    }

    protected override void OnActivated()
    {
        if (_contexts is not null) Enable();
    }

    /// <summary>What an enable does: hide the tile while ads are disabled, else show a random entry and fly in.</summary>
    public void Enable()
    {
        if (_contexts is not { } contexts) return;
        if (!_created) Create(contexts);
        var app = contexts.app;
        if (_layoutElement is not null) _layoutElement.IgnoreLayout = app.areAdsDisabled;
        if (app.areAdsDisabled || _xpromoEntries.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        _currentEntry = RandomService.View.Int(_xpromoEntries.Count);
        ShowEntry();
        ShowAnimation(app.isFirstSession);
    }

    protected override void OnDeactivated()
    {
        _clipRunning = false;
        UiTweens.KillAndClear(ref _showTween);
        if (_created) SceneObject.Transform.LocalScale = _initialScale;
    }

    protected override void OnDestroyed() => Button?.RemoveClickListener(OnClick);

    private void Create(Contexts contexts)
    {
        _created = true;
        var rect = SceneObject.RectTransform();
        _initialPosition = rect.AnchoredPosition;
        var euler = SceneObject.Transform.LocalEulerAngles;
        _initialRotation = new Vector3(NonNegative(euler.X), NonNegative(euler.Y), NonNegative(euler.Z));
        _initialScale = SceneObject.Transform.LocalScale;
        _layoutElement = SceneObject.Transform.Parent?.SceneObject.GetComponent<LayoutElement>();
        _xpromoEntries = Promoted(contexts.config.hasServiceConfig ? contexts.config.service.XpromoEntries : null);
        if (_xpromoEntries.Count == 0) Logger.Debug("No other game to promote is configured; the tile stays hidden.");
        Button?.AddClickListener(OnClick);
    }

    private static float NonNegative(float degrees) => (degrees % 360 + 360) % 360;

    private void ShowEntry()
    {
        _clipRunning = false;
        var entry = _xpromoEntries[_currentEntry];
        if (VideoPlayer is not null) VideoPlayer.Image.Icon = entry.VideoClip?.Key is { Length: > 0 } key ? key : GameIcons.Car;
        if (Title is not null) Title.Label.Text = entry.Name;
        _clipElapsed = 0;
        _clipRunning = true;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!_clipRunning) return;
        _clipElapsed += time.UnscaledDeltaTime;
        if (_clipElapsed >= ClipSeconds) OnClipEnd();
    }

    private void OnClipEnd()
    {
        _clipRunning = false;
        if (_xpromoEntries.Count == 0) return;
        _currentEntry = (_currentEntry + 1) % _xpromoEntries.Count;
        ShowEntry();
    }

    private void ShowAnimation(bool firstSession)
    {
        UiTweens.KillAndClear(ref _showTween);
        var rect = SceneObject.RectTransform();
        rect.AnchoredPosition = _initialPosition + new Vector2(ShowAnimationPositionOffset.X, ShowAnimationPositionOffset.Y);
        SceneObject.Transform.LocalEulerAngles = ShowAnimationRotationOffset;
        // Nothing the player cannot see takes a click: in the first session the tile stays hidden and displaced.
        if (Group is not null)
        {
            Group.Alpha = 0;
            Group.BlocksRaycasts = !firstSession;
        }
        if (firstSession) return;
        _showTween = UiTweens.Sequence()
            .Insert(0.15f, rect.DOAnchorPos(_initialPosition, 0.8f).SetEase(Ease.OutExpo))
            .Insert(0.15f, rect.DOLocalRotate(_initialRotation, 0.8f).SetEase(Ease.OutExpo));
        if (Group is not null) _showTween.Insert(0.15f, Group.DOFade(1, 0.3f));
        _showTween.SetDelay(ShowDelay);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => SceneObject.Transform.LocalScale = _initialScale * 0.95f;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => SceneObject.Transform.LocalScale = _initialScale;

    private void OnClick(UiButtonBase button)
    {
        if (CurrentEntry is not { } entry) return;
        var appId = entry.GooglePlayAppId;
        void OpenStore() => LinkNotice.Open(StorePage.Address(appId), Localization.KeyMainMenuXpromoButton);
        if (Tracking.Instance is { } tracking) tracking.TrackXpromo(entry, OpenStore);
        else OpenStore();
    }
}
