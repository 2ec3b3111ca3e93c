using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The explanation panel of a booster or of the garage: once the board's cars are in it fades and grows in, and a tap
/// anywhere on it (its empty graphic is the tap area) or on Continue fades it out and completes the step. While it
/// shows, cars do not match and the goal pieces wait with their highlight. Its player holds the clip from the moment
/// the panel is linked and plays it once the panel is in; the clip is released when the panel has faded out. Once its
/// step is gone the panel goes back to its pool for the next step of its kind.
/// </summary>
public abstract class VideoExplanationTutorialView : TrafficPuzzleMetaEntityView, IPointerClickHandler
{
    public const float FadeSeconds = 0.5f;

    /// <summary>The panel's tap area: on only while the panel is in and not going.</summary>
    public EmptyGraphicUi? Raycaster;
    public VideoPlayer? Player;
    public CanvasGroup? FadeGroup;
    public RectTransform? ContentTransform;
    public UiButton? ContinueButton;
    /// <summary>The picture on the player's screen: the explained thing.</summary>
    public UiImage? Picture;

    private Sequence? _showTween;

    public Sequence? ShowTween => _showTween;

    /// <summary>The resource path of the clip the panel plays.</summary>
    public virtual string? GetVideoClipAssetReference() => null;

    protected override void OnLink()
    {
        var contexts = _contexts!;
        TutorialHelper.AddMatchAndGoalHighlightBlockers(contexts.trafficPuzzleMeta, this);
        SetupVideo();
        Show(TutorialHelper.GetPopupDelay(contexts));
    }

    /// <summary>The panel's clip on the player, at its start and paused; the clip it held before is released.</summary>
    public void SetupVideo()
    {
        ReleaseClip();
        if (Player is null) return;
        Player.Clip = VideoClips.Load(GetVideoClipAssetReference());
        Player.Time = 0;
        Player.Pause();
        Player.ShowFrame();
    }

    private void ReleaseClip()
    {
        if (Player?.Clip is not { } clip) return;
        Player.Pause();
        VideoClips.Unload(clip);
        Player.Clip = null;
    }

    private void SetRaycaster(bool on)
    {
        if (Raycaster is not null) Raycaster.RaycastTarget = on;
        if (FadeGroup is not null) FadeGroup.BlocksRaycasts = on;
    }

    /// <summary>After <paramref name="delay"/>, fades in as its content grows from nothing, overshooting a little.</summary>
    public void Show(float delay)
    {
        SetRaycaster(false);
        UiTweens.KillAndClear(ref _showTween);
        if (FadeGroup is null || ContentTransform is not { } content) return;
        FadeGroup.Alpha = 0;
        content.SceneObject.Transform.LocalScale = Vector3.Zero;
        _showTween = UiTweens.Sequence().SetTarget(this)
            .AppendInterval(delay)
            .Append(FadeGroup.DOFade(1, FadeSeconds))
            .Join(content.DOScale(Vector3.One, FadeSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() =>
            {
                Player?.Play();
                SetRaycaster(true);
            });
    }

    /// <summary>Fades out; at its end (or when cut short) the clip is released and the step is complete.</summary>
    public void Hide()
    {
        if (TutorialHelper.LinkedStep(this) is null) return;
        SetRaycaster(false);
        UiTweens.KillAndClear(ref _showTween);
        var done = false;
        void Complete()
        {
            if (done) return;
            done = true;
            ReleaseClip();
            TutorialHelper.CompleteStep(this);
        }
        _showTween = UiTweens.Sequence().SetTarget(this)
            .Append(FadeGroup is { } group ? group.DOFade(0, FadeSeconds) : UiTweens.Sequence().AppendInterval(FadeSeconds))
            .AppendCallback(() => SetRaycaster(true))
            .OnComplete(Complete).OnKill(Complete);
    }

    /// <summary>A tap anywhere on the panel is a tap on Continue.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (ContinueButton is IPointerClickHandler button) button.OnPointerClick(eventData);
    }

    protected override void OnUnlink() => TutorialHelper.RemoveMatchAndGoalHighlightBlockers(_contexts!.trafficPuzzleMeta, this);

    /// <summary>
    /// Back to its pool for the next step of its kind: a fade still under way is cut short first, which lets its clip
    /// go (the step, already let go, is not touched).
    /// </summary>
    public override void CleanUp()
    {
        this.KillTweens();
        _showTween = null;
        ReleaseClip();
        ViewObjectPool.PushViewToObjectPool(_contexts ?? Contexts.sharedInstance, this);
    }

    protected override void OnDestroyed() => this.KillTweens();

    /// <summary>The panel over the whole interface: a card with a title, the picture, a text and Continue.</summary>
    protected static T Build<T>(Transform? parent, string name) where T : VideoExplanationTutorialView, new()
    {
        var root = UiObjects.Create(name, parent)
            .OverlapsSiblings("the tutorial's explanation covers the mode's interface until it is tapped away");
        root.RectTransform().Stretch();
        var view = root.AddComponent<T>();
        view.Raycaster = root.AddComponent<EmptyGraphicUi>();
        view.FadeGroup = root.AddComponent<CanvasGroup>();
        UiKit.Image(root.Transform, "Dim", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero, PlaceCarTutorialView.MaskColor, 0).SceneObject.RectTransform().Stretch();
        var card = UiKit.Image(root.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(820, 900), Vector2.Zero, UiPalette.Card, 48);
        view.ContentTransform = card.SceneObject.RectTransform();
        var screen = UiKit.Image(card.Transform, "Clip", new Vector2(0.5f, 1), new Vector2(700, 400), new Vector2(0, -150), UiPalette.PaleSky, 32);
        view.Picture = UiKit.Image(screen.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(240, 240), Vector2.Zero, UiPalette.Accent);
        view.Player = screen.SceneObject.AddComponent<VideoPlayer>();
        view.Player.Screen = view.Picture;
        view.ContinueButton = UiKit.Button(card.Transform, "ContinueButton", new Vector2(0.5f, 0), new Vector2(420, 130), new Vector2(0, 50), UiButtonStyle.Accent1,
            Localization.KeyTrafficPuzzleTutorialVideoExplanationContinueButton);
        view.ContinueButton.AddClickListener(_ => view.Hide());
        view.FadeGroup.Alpha = 0;
        return view;
    }

    protected static UiLabel Title(Transform card, string? key) =>
        UiKit.FixedLabel(card, "Title", new Vector2(0.5f, 1), new Vector2(720, 90), new Vector2(0, -40), key, key is null ? "" : null, Label.BoldFont, 60, UiPalette.Ink);

    protected static UiLabel Copy(Transform card, string? key) =>
        UiKit.FixedLabel(card, "Description", new Vector2(0.5f, 1), new Vector2(720, 150), new Vector2(0, -580), key, key is null ? "" : null, Label.DefaultFont, 40, UiPalette.Muted);
}
