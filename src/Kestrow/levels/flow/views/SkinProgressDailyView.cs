using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Scratch;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The progress-skin bar of the level-complete popup: after each level it fills a random step towards one Progress
/// skin. A full bar is stored as 0 and its skin becomes the previous one as soon as the bar reaches 100; the player
/// then takes the skin for a rewarded video or lets it go (it becomes claimable on the skin screen).
/// </summary>
public sealed class SkinProgressDailyView : SceneComponent
{
    /// <summary>Groups faded in when the bar shows and out while the take-or-leave decision is up.</summary>
    public CanvasGroup[] HideOnCompleteGroup = [];

    /// <summary>How long the bar takes to fade out when the skin is won.</summary>
    private const float BarFadeSeconds = 0.3f;

    public UiImage? Fill;
    public UiImage? Icon;

    /// <summary>The skin's icon on its disc: it swells when the bar is full, before the choice opens.</summary>
    public Transform? ImageGroup;

    /// <summary>The skin's large preview over the popup's header, grown in while the choice is up.</summary>
    public Transform? PreviewParent;
    public UiImage? SkinPreview;

    /// <summary>The popup's emoji and title, faded out while the preview takes their place.</summary>
    public CanvasGroup? Emoji;
    public CanvasGroup? TitleText;
    public UiLabel? ProgressText;
    public UiLabel? SkinNameText;

    /// <summary>What the full bar earns, by the skin's type: under the large preview while the choice is up.</summary>
    public UiLabel? SkinDescriptionText;

    /// <summary>The same line above the skin's name.</summary>
    public UiLabel? SkinDescriptionTitleText;

    /// <summary>The column of the description line and the name: drawn together under the scratch card until it is rubbed away.</summary>
    public LayoutGroup? TitleLayoutGroup;

    /// <summary>The title column's spacing while the scratch card covers the name.</summary>
    public const float ScratchTitleSpacing = -110;
    public CanvasGroup? ShowOnComplete;
    public UiButton? GetSkinButton;
    public UiButtonBase? LoseSkinButton;
    public SceneObject? Flare;

    /// <summary>The scratch variant: the card over the skin's name at the choice, and the line that asks for the scratch.</summary>
    public ScratchCard? ScratchCard;
    public UiLabel? ScratchDescriptionText;

    /// <summary>The look of the card when the configuration names no surface.</summary>
    public const string DefaultSurface = "Silver";

    /// <summary>The bar's full width in UI units; the fill grows across it.</summary>
    public float FillWidth = 240;

    private Contexts? _contexts;
    private SkinData? _currentSkin;
    private Action? _onComplete;
    private int _oldProgress;
    private int _newProgress;
    private Tween? _progressTween;
    private Sequence? _tutorialLoop;
    private Tween? _pulse;
    private Tween? _swell;
    private bool _scratch;
    private string _surfaceName = DefaultSurface;

    public bool HasSkin { get; private set; }

    public SkinData? CurrentSkin => _currentSkin;

    public int OldProgress => _oldProgress;

    public int NewProgress => _newProgress;

    /// <summary>The choice is up: the bar reached 100 and the player has not decided yet.</summary>
    public bool IsDeciding { get; private set; }

    /// <summary>The skin's name is hidden under the scratch card until it is rubbed away.</summary>
    public bool IsScratchVariant => _scratch;

    /// <summary>The surface the card shows this time (reported with the end of the scratch demonstration).</summary>
    public string SurfaceName => _surfaceName;

    public void Setup(Contexts contexts)
    {
        _contexts = contexts;
        IsDeciding = false;
        ResetScratch();
        _progressTween?.Kill();
        _scratch = ScratchCard is not null && contexts.config.hasKestrowConfig && contexts.config.kestrow.ScratchEnabled;
        ScratchCard?.SceneObject.SetActive(_scratch);
        _currentSkin = ChooseSkin(contexts);
        HasSkin = _currentSkin is not null;
        SceneObject.SetActive(HasSkin);
        if (_currentSkin is not { } skin) return;
        if (Icon is not null)
        {
            Icon.Sprite = new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) };
            Icon.Color = contexts.config.hasSkinConfig ? contexts.config.skin.SkinProgressLockedIcon : SkinSwatch.ColorOf(skin);
        }
        var texts = contexts.app.Texts();
        var description = texts.LevelCompleteRewardDescription(skin.Type);
        if (SkinDescriptionText is not null) SkinDescriptionText.Text = description;
        if (SkinDescriptionTitleText is not null) SkinDescriptionTitleText.Text = description;
        if (SkinNameText is not null) SkinNameText.Text = texts.SkinProgressSkinTitle(texts[skin.LocalizedName]);
        if (TitleLayoutGroup is not null) TitleLayoutGroup.Spacing = _scratch ? ScratchTitleSpacing : 0;
        if (ProgressText is not null) ProgressText.Transform.LocalScale = System.Numerics.Vector3.One;
        if (Icon is not null) Icon.Transform.LocalScale = System.Numerics.Vector3.One;
        if (ImageGroup is not null) ImageGroup.LocalScale = System.Numerics.Vector3.One;
        if (PreviewParent is not null) PreviewParent.LocalScale = System.Numerics.Vector3.Zero;
        if (SkinPreview is not null) SkinPreview.Sprite = new Sprite(skin.Id) { Icon = SkinSwatch.IconOf(skin) };
        if (SkinPreview is not null) SkinPreview.Color = SkinSwatch.ColorOf(skin);
        GetSkinButton?.RemoveAllClickListeners();
        GetSkinButton?.AddClickListener(GetSkin);
        LoseSkinButton?.RemoveAllClickListeners();
        LoseSkinButton?.AddClickListener(LoseSkin);
        SetButtons(false);
        if (ScratchDescriptionText is not null) ScratchDescriptionText.SceneObject.SetActive(false);
        if (_scratch) SetupScratch(contexts);
        else if (SkinNameText is not null) SkinNameText.Color = SkinNameText.Color with { A = 1 };
        _oldProgress = contexts.game.SkinProgressOrDefault(0);
        _newProgress = Math.Min(_oldProgress + Step(contexts), 100);
        contexts.game.ReplaceSkinProgress(_newProgress % 100);
    }

    /// <summary>The skin's name goes under a fresh card of one of the configured surfaces.</summary>
    private void SetupScratch(Contexts contexts)
    {
        var surfaces = contexts.config.kestrow.SurfaceTextureReferences;
        var valid = surfaces?.Where(s => s.RuntimeKeyIsValid()).ToArray() ?? [];
        _surfaceName = valid.Length > 0 ? RandomService.Game.Element(valid).Key : DefaultSurface;
        if (SkinNameText is not null) SkinNameText.Color = SkinNameText.Color with { A = 0 };
        var card = ScratchCard!;
        card.Transform.LocalScale = System.Numerics.Vector3.One;
        if (card.SurfaceImage is { } image) image.Color = SurfaceColor(_surfaceName);
        card.Setup(contexts, new Sprite(_surfaceName));
    }

    /// <summary>The card's colour for a surface name: gold and bronze by name, silver otherwise.</summary>
    public static Color SurfaceColor(string surface) => surface.ToLowerInvariant() switch
    {
        var s when s.Contains("gold") => new Color(0.93f, 0.74f, 0.25f, 1),
        var s when s.Contains("bronze") => new Color(0.76f, 0.5f, 0.3f, 1),
        _ => new Color(0.72f, 0.75f, 0.8f, 1),
    };

    /// <summary>This level's step: uniform from the configured minimum up to (not including) the maximum.</summary>
    public static int Step(Contexts contexts)
    {
        if (!contexts.config.hasSkinConfig) return 0;
        var config = contexts.config.skin;
        return config.MaxProgress > config.MinProgress ? RandomService.Game.Int(config.MinProgress, config.MaxProgress) : config.MinProgress;
    }

    /// <summary>
    /// The skin the bar fills: the one being filled; else a random locked Progress skin that is not claimable yet,
    /// else a random locked one, never the previous while another is left; else the previous again; else none.
    /// </summary>
    public static SkinData? ChooseSkin(Contexts contexts)
    {
        var game = contexts.game;
        // A skin being filled that the player has come to own another way is filled no more: the bar filled an owned
        // skin, asked a video for it, and its "Lose it" said Lost while the skin stayed.
        if (game.hasSkinProgressCurrentSkin && game.skinProgressCurrentSkin.Value is { Length: > 0 } current)
        {
            if (game.GetEntityWithSkinId(current) is not { isSkinUnlocked: true })
                return IsProgressSkin(game, current) ? game.GetEntityWithSkinId(current)!.skinData.Value : null;
            game.ReplaceSkinProgressCurrentSkin("");
            game.ReplaceSkinProgress(0);
        }
        var previous = game.SkinProgressPreviousSkinOrDefault(null);
        var all = SkinService.GetLockedSkins(SkinUnlockType.Progress).Where(s => s.Id != previous).ToArray();
        var fresh = SkinService.GetLockedSkins(SkinUnlockType.Progress, e => !e.isSkinUnlockable).Where(s => s.Id != previous).ToArray();
        string? id = fresh.Length > 0 ? RandomService.Game.Element(fresh).Id
            : all.Length > 0 ? RandomService.Game.Element(all).Id
            : !string.IsNullOrEmpty(previous) && IsProgressSkin(game, previous) && !game.GetEntityWithSkinId(previous)!.isSkinUnlocked ? previous : null;
        if (id is null) return null;
        game.ReplaceSkinProgressCurrentSkin(id);
        return IsProgressSkin(game, id) ? game.GetEntityWithSkinId(id)!.skinData.Value : null;
    }

    private static bool IsProgressSkin(GameContext game, string id) =>
        game.GetEntityWithSkinId(id) is { hasSkinData: true } skin && skin.skinData.Value.UnlockType == SkinUnlockType.Progress;

    /// <summary>A progress skin that is neither unlocked nor already let go.</summary>
    public static bool AnyProgressSkinToEarn(GameContext game)
    {
        foreach (var skin in game.GetGroup(GameMatcher.SkinData).GetEntities())
        {
            if (skin.skinData.Value.UnlockType == SkinUnlockType.Progress && !skin.isSkinUnlocked && !skin.isSkinUnlockable) return true;
        }
        return false;
    }

    /// <summary>Fades the bar's groups in, without filling it.</summary>
    public void Show()
    {
        foreach (var group in HideOnCompleteGroup) group.DOFade(1f, 0.5f);
    }

    /// <summary>Fills the bar from the old to the new progress after <paramref name="delay"/> seconds; <paramref name="onComplete"/> runs once the bar is done.</summary>
    public void Show(float delay, Action onComplete)
    {
        Show();
        _onComplete = onComplete;
        Flare?.SetActive(false);
        if (ShowOnComplete is not null)
        {
            ShowOnComplete.Alpha = 0;
            ShowOnComplete.SceneObject.SetActive(false);
        }
        _progressTween?.Kill(complete: true);
        SetProgress(_oldProgress);
        _progressTween = UiTweens.Manager.Virtual(_oldProgress, _newProgress, 1.5f, v => SetProgress(v))
            .SetDelay(delay).OnComplete(() => CheckUnlock(_newProgress)).SetTarget(this);
    }

    private void SetProgress(float value)
    {
        var shown = (int)MathF.Round(value, MidpointRounding.ToEven);
        if (ProgressText is not null && _contexts is { } contexts) ProgressText.Text = contexts.app.Texts().SkinProgressProgressLabel(shown.ToString());
        if (Fill is not null)
        {
            var rect = Fill.SceneObject.RectTransform();
            rect.SizeDelta = rect.SizeDelta with { X = FillWidth * Math.Clamp(value / 100f, 0f, 1f) };
        }
    }

    /// <summary>Below 100 the bar is done; at 100 the choice comes up, and the skin becomes the previous one.</summary>
    public void CheckUnlock(int progress)
    {
        if (progress < 100)
        {
            Complete();
            return;
        }
        if (_contexts is { } game && _currentSkin is { } filled)
        {
            game.game.ReplaceSkinProgressPreviousSkin(filled.Id);
            // Emptied rather than removed: only a value reaches storage, and a removed one would leave this skin
            // stored as the one being filled.
            game.game.ReplaceSkinProgressCurrentSkin("");
        }
        if (_contexts is { } contexts && contexts.config.hasSkinConfig && contexts.config.skin.SkinFull is { Length: > 0 } full)
            contexts.PlayGameSound(Assets.LoadAudioClip(new AssetReference(full)));
        // Under the scratch card the icon shows the won look only once the player starts to scratch.
        if (!_scratch) ShowWonIcon();
        SetButtonsAlpha(0);
        // The full bar's skin swells first; the choice opens once it has.
        if (ImageGroup is { } image)
        {
            _swell?.Kill();
            _swell = image.DOScale(1.1f, 1f, UiTweens.Manager).SetEase(Ease.OutElastic).OnComplete(OpenDecision).SetTarget(this);
        }
        else OpenDecision();
    }

    private void OpenDecision()
    {
        IsDeciding = true;
        foreach (var group in HideOnCompleteGroup) group.DOFade(0f, BarFadeSeconds);
        Emoji?.DOFade(0f, 0.5f);
        TitleText?.DOFade(0f, 0.5f);
        PreviewParent?.DOScale(1f, 0.5f, UiTweens.Manager).SetTarget(this);
        if (ShowOnComplete is not null)
        {
            // The choice stands where the bar's "100%" was: it fades in once the bar is gone, not across it.
            ShowOnComplete.Alpha = 0;
            ShowOnComplete.SceneObject.SetActive(true);
            ShowOnComplete.DOFade(1f, 0.5f).SetDelay(BarFadeSeconds);
        }
        if (GetSkinButton is not null && _currentSkin is { } skin && _contexts is { } c)
            GetSkinButton.Text = c.app.Texts().SkinProgressGetSkinButton(c.app.Texts()[skin.LocalizedName]);
        if (_scratch) StartScratch();
        else RevealButtons();
    }

    private void ShowWonIcon()
    {
        if (Icon is not null && _currentSkin is { } won) Icon.Color = SkinSwatch.ColorOf(won);
    }

    /// <summary>
    /// The choice under the card: the buttons wait, the card takes input and its demonstration strokes repeat
    /// (0.5 s, forward, reverse) until the first scratch.
    /// </summary>
    private void StartScratch()
    {
        var card = ScratchCard!;
        card.OnStart += OnScratchStart;
        card.OnProgress += OnScratchProgress;
        SetButtons(false);
        SetButtonsAlpha(0);
        if (ScratchDescriptionText is not null) ScratchDescriptionText.SceneObject.SetActive(true);
        card.Setup();
        var stroke = card.AnimationDuration + 0.15f;
        _tutorialLoop = UiTweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => card.TutorialStratch(true))
            .AppendInterval(stroke)
            .AppendCallback(() => card.TutorialStratch(false))
            .AppendInterval(stroke)
            .SetLoops(-1)
            .SetTarget(this);
    }

    private void OnScratchStart(float _)
    {
        ShowWonIcon();
        UiTweens.KillAndClear(ref _tutorialLoop);
        Tracking.Instance?.TrackScratchTutorialComplete(_surfaceName);
    }

    /// <summary>Enough rubbed away: the name shows, the card goes, and the buttons come in.</summary>
    private void OnScratchProgress(float progress)
    {
        if (ScratchCard is not { } card || progress < card.AutoComplete) return;
        card.OnProgress -= OnScratchProgress;
        if (ScratchDescriptionText is not null) ScratchDescriptionText.SceneObject.SetActive(false);
        if (TitleLayoutGroup is { } titles)
            UiTweens.Manager.Virtual(ScratchTitleSpacing, 0f, 1f, v => titles.Spacing = v).SetTarget(this);
        if (SkinNameText is { } name) UiTweens.Sequence().AppendInterval(0.25f).Append(UiTweens.Manager.To(() => name.Color.A, v => name.Color = name.Color with { A = v }, 1f, 0.2f)).SetTarget(this);
        var rect = card.SceneObject.RectTransform();
        UiTweens.Sequence()
            .Append(rect.DOScale(new System.Numerics.Vector3(1.1f, 1.1f, 1), 0.2f))
            .Append(card.SurfaceImage!.DOFade(0f, 0.5f))
            .AppendCallback(() => card.SceneObject.SetActive(false))
            .SetTarget(this);
        RevealButtons();
    }

    /// <summary>The take-or-leave buttons: both take presses; take pulses and fades in at once, let go fades in after 2.5 s.</summary>
    private void RevealButtons()
    {
        SetButtons(true);
        if (ScratchDescriptionText is not null) ScratchDescriptionText.SceneObject.SetActive(false);
        if (GetSkinButton?.SceneObject.GetOrAddComponent<CanvasGroup>() is { } take) take.DOFade(1f, 0.5f);
        if (GetSkinButton is { } get)
        {
            _pulse?.Kill();
            get.Transform.LocalScale = System.Numerics.Vector3.One;
            _pulse = get.Transform.DOScale(1.05f, 0.5f, UiTweens.Manager).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        }
        if (LoseSkinButton?.SceneObject.GetOrAddComponent<CanvasGroup>() is { } lose)
            UiTweens.Sequence().AppendInterval(2.5f).Append(lose.DOFade(1f, 0.5f)).SetTarget(this);
    }

    private void SetButtonsAlpha(float alpha)
    {
        if (GetSkinButton?.SceneObject.GetOrAddComponent<CanvasGroup>() is { } take) take.Alpha = alpha;
        if (LoseSkinButton?.SceneObject.GetOrAddComponent<CanvasGroup>() is { } lose) lose.Alpha = alpha;
    }

    /// <summary>The card's listeners go, its strokes stop and it is rubbed clean for the next time.</summary>
    private void ResetScratch()
    {
        UiTweens.KillAndClear(ref _tutorialLoop);
        if (ScratchCard is not { } card) return;
        card.OnStart -= OnScratchStart;
        card.OnProgress -= OnScratchProgress;
        card.Reset();
        SetButtonsAlpha(1);
    }

    /// <summary>Take the skin for a video: granted and selected when the video pays out; the bar is cleared only then.</summary>
    public void GetSkin(UiButtonBase button)
    {
        SetButtons(false);
        if (UiAds.Service() is not { } ads)
        {
            SetButtons(true);
            return;
        }
        ads.ShowRewardedVideo(new AdCallParameters("level", "get_extra_skin"), earned =>
        {
            if (earned) GetSkinConfirmed();
            else SetButtons(true);
        }, () => SetButtons(true));
    }

    /// <summary>The video paid out: the skin is the player's and selected, and the bar starts over.</summary>
    public void GetSkinConfirmed()
    {
        if (_contexts is not { } contexts || _currentSkin is not { } skin) return;
        SkinService.GrantAndSelect(contexts.game, skin.Id, SkinSelectionMethod.Automatic);
        ProgressText?.Transform.DOScale(1.1f, 1f, UiTweens.Manager).SetEase(Ease.OutElastic).SetTarget(this);
        Icon?.Transform.DOScale(1.1f, 1f, UiTweens.Manager).SetEase(Ease.OutElastic).SetTarget(this);
        Flare?.SetActive(true);
        if (ProgressText is not null) ProgressText.Text = contexts.app.Texts().SkinProgressUnlockedLabel;
        EndDecision(won: true);
    }

    /// <summary>Let the skin go: it becomes claimable on the skin screen, and the bar starts over with another skin.</summary>
    public void LoseSkin(UiButtonBase button)
    {
        SetButtons(false);
        if (_contexts is not { } contexts || _currentSkin is not { } skin) return;
        if (ProgressText is not null) ProgressText.Text = contexts.app.Texts().SkinProgressLostLabel;
        EndDecision(won: false);
        if (contexts.game.GetEntityWithSkinId(skin.Id) is { } entity) entity.isSkinUnlockable = true;
    }

    /// <summary>
    /// The choice closes: the bar, the title and the emoji come back, the preview shrinks away and the choice fades
    /// out; then a let-go skin's bar goes back to its plain size, and the bar is done.
    /// </summary>
    private void EndDecision(bool won)
    {
        IsDeciding = false;
        UiTweens.KillAndClear(ref _pulse);
        if (GetSkinButton is not null) GetSkinButton.Transform.LocalScale = System.Numerics.Vector3.One;
        if (LoseSkinButton?.SceneObject.GetOrAddComponent<CanvasGroup>() is { } lose) lose.DOFade(0f, 0.5f).SetTarget(this);
        Emoji?.DOFade(1f, 0.5f);
        TitleText?.DOFade(1f, 0.5f);
        PreviewParent?.DOScale(0f, 0.5f, UiTweens.Manager).SetTarget(this);
        ResetScratch();
        foreach (var group in HideOnCompleteGroup) group.DOFade(1f, 0.5f);
        if (ShowOnComplete is { } panel)
            panel.DOFade(0f, 0.5f).OnComplete(() =>
            {
                panel.SceneObject.SetActive(false);
                AfterDecision(won);
            });
        else AfterDecision(won);
    }

    private void AfterDecision(bool won)
    {
        if (!won)
        {
            foreach (var part in new[] { ProgressText?.Transform, Icon?.Transform, ImageGroup })
                if (part is not null) part.LocalScale = System.Numerics.Vector3.One;
        }
        Complete();
    }

    private void Complete()
    {
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    private void SetButtons(bool interactable)
    {
        if (GetSkinButton is not null) GetSkinButton.IsInteractable = interactable;
        if (LoseSkinButton is not null) LoseSkinButton.IsInteractable = interactable;
    }

    protected override void OnDestroyed()
    {
        _progressTween?.Kill();
        ResetScratch();
        this.KillTweens();
    }
}
