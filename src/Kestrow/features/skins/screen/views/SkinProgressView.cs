using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>
/// The progress-skin bar of the level-complete skin popup: each popup fills it a random step towards one Progress
/// skin. At 100 the player gets the skin for a rewarded video or lets it go, and it becomes claimable on the skin
/// screen. A full bar stays stored at 100 while the skin moves to the previous one: a choice cut short (the app
/// closed) leaves a full bar, which the next popup offers at once for another skin.
/// </summary>
public sealed class SkinProgressView : SceneComponent
{
    public UiImage? Fill;
    public UiImage? Icon;
    public UiImage? Frame;
    public SceneObject? Flare;
    public Transform? ImageGroup;
    public UiLabel? ProgressText;
    public UiLabel? ButtonLabel;
    public CanvasGroup? ShowOnComplete;
    public CanvasGroup? ProgressTextCanvasGroup;
    public UiButton? GetSkinButton;
    public UiButton? LoseSkinButton;

    private Contexts? _contexts;
    private Tween? _progressTween;
    private SkinData? _currentSkin;
    private Action? _onComplete;
    private int _oldProgress;
    private int _newProgress;

    public SkinData? CurrentSkin => _currentSkin;

    public int OldProgress => _oldProgress;

    public int NewProgress => _newProgress;

    /// <summary>The bar is full and its choice waits for the player.</summary>
    public bool IsChoosing => ShowOnComplete is { SceneObject.ActiveSelf: true } && LoseSkinButton is { IsInteractable: true };

    /// <summary>Chooses the skin, prepares icon and buttons, draws this level's step and stores the new progress at once.</summary>
    public void Setup(Contexts contexts)
    {
        _contexts = contexts;
        if (!GetSkinData(out var skin)) return;
        if (Icon is not null)
        {
            if (contexts.config.hasSkinConfig) Icon.Color = contexts.config.skin.SkinProgressLockedIcon;
            var reference = skin.ProgressIconOverrideReference is { } over && over.RuntimeKeyIsValid() ? over : skin.IconReference;
            Icon.Sprite = new Sprite(reference?.Key ?? skin.Id) { Icon = SkinSwatch.IconOf(skin) };
            Icon.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        _progressTween?.Kill();
        _progressTween = null;
        GetSkinButton?.RemoveAllClickListeners();
        GetSkinButton?.AddClickListener(GetSkin);
        LoseSkinButton?.RemoveAllClickListeners();
        LoseSkinButton?.AddClickListener(LoseSkin);
        _oldProgress = contexts.game.SkinProgressOrDefault(0);
        _newProgress = Math.Min(_oldProgress + Step(contexts), 100);
        contexts.game.ReplaceSkinProgress(_newProgress);
    }

    /// <summary>
    /// This level's step: from the configured minimum up to, not including, the maximum; a remote maximum at or
    /// below the minimum gives the minimum instead of failing the popup.
    /// </summary>
    private static int Step(Contexts contexts)
    {
        if (!contexts.config.hasSkinConfig) return 0;
        var (min, max) = (contexts.config.skin.MinProgress, contexts.config.skin.MaxProgress);
        return max > min ? RandomService.Game.Int(min, max) : min;
    }

    /// <summary>
    /// The skin being filled; else the first locked Progress skin that is not claimable, else a random locked one,
    /// never the previous while another is left; else the previous again. Without any the bar hides itself.
    /// </summary>
    public bool GetSkinData(out SkinData skinData)
    {
        skinData = null!;
        var game = _contexts!.game;
        // A skin being filled that the player has come to own another way is filled no more: its full bar would ask
        // a video for a skin already owned.
        if (game.SkinProgressCurrentSkinOrDefault(null) is { Length: > 0 } filled && game.GetEntityWithSkinId(filled) is { isSkinUnlocked: true })
        {
            game.ReplaceSkinProgressCurrentSkin("");
            game.ReplaceSkinProgress(0);
        }
        if (game.SkinProgressCurrentSkinOrDefault(null) is not { Length: > 0 } id)
        {
            var previous = game.hasSkinProgressPreviousSkin ? game.skinProgressPreviousSkin.Value : null;
            var known = previous is not null && game.GetEntityWithSkinId(previous) is { hasSkinData: true };
            var all = SkinService.GetLockedSkins(SkinUnlockType.Progress).Where(s => !known || s.Id != previous).ToArray();
            var fresh = SkinService.GetLockedSkins(SkinUnlockType.Progress, e => !e.isSkinUnlockable).Where(s => !known || s.Id != previous).ToArray();
            // The previous skin comes back only while it is still to be had.
            if (fresh.Length > 0) id = fresh[0].Id;
            else if (all.Length > 0) id = all[EngineRandom.Range(0, all.Length)].Id;
            else if (previous is not null && game.GetEntityWithSkinId(previous) is not { isSkinUnlocked: true }) id = previous;
            else
            {
                SceneObject.SetActive(false);
                return false;
            }
            game.ReplaceSkinProgressCurrentSkin(id);
        }
        if (game.GetEntityWithSkinId(id) is not { hasSkinData: true } entity) return false;
        _currentSkin = skinData = entity.skinData.Value;
        return true;
    }

    /// <summary>Fills the bar from the old to the new progress after <paramref name="delay"/> s; <paramref name="onComplete"/> runs once the bar is done.</summary>
    public void Show(float delay, Action onComplete)
    {
        _onComplete = onComplete;
        Frame?.SceneObject.SetActive(true);
        Icon?.SceneObject.SetActive(true);
        Fill?.SceneObject.SetActive(true);
        Flare?.SetActive(false);
        if (ShowOnComplete is not null)
        {
            ShowOnComplete.SceneObject.SetActive(false);
            ShowOnComplete.Alpha = 0;
        }
        _progressTween?.Kill(complete: true);
        SetProgress(_oldProgress);
        _progressTween = UiTweens.Manager.Virtual(_oldProgress, _newProgress, 1.5f, SetProgress)
            .SetDelay(delay).OnComplete(() => CheckUnlock(_newProgress)).SetTarget(this);
    }

    private void SetProgress(float value)
    {
        if (ProgressText is not null && _contexts is { } contexts)
            ProgressText.Text = contexts.app.Texts().SkinProgressProgressLabel(((int)MathF.Round(value, MidpointRounding.ToEven)).ToString());
        if (Fill is not null) Fill.Image.FillAmount = value / 100f;
    }

    /// <summary>Below 100 the bar is done; at 100 the choice comes up, and the skin becomes the previous one.</summary>
    public void CheckUnlock(int newProgress)
    {
        if (newProgress < 100)
        {
            Complete();
            return;
        }
        if (_contexts is not { } contexts || _currentSkin is not { } skin) return;
        if (contexts.config.hasSkinConfig && contexts.config.skin.SkinFull is { Length: > 0 } full && Assets.LoadAudioClip(new AssetReference(full)) is { } clip)
            contexts.PlayGameSound(clip);
        if (Icon is not null && contexts.config.hasSkinConfig) Icon.Color = contexts.config.skin.SkinProgressUnlockedIcon;
        SetButtons(true);
        if (ShowOnComplete is { } choice)
        {
            choice.SceneObject.SetActive(true);
            choice.DOFade(1f, 0.5f).SetTarget(this);
        }
        if (ButtonLabel is not null) ButtonLabel.Text = contexts.app.Texts().SkinProgressGetSkinButton(contexts.app.Texts()[skin.LocalizedName]);
        ImageGroup?.DOScale(1.1f, 1f, UiTweens.Manager).SetEase(Ease.OutElastic).SetTarget(this);
        contexts.game.ReplaceSkinProgressPreviousSkin(skin.Id);
        // Emptied rather than removed: only a value reaches storage, and a removed one would leave this skin stored as
        // the one being filled, so a choice cut short by closing the app would come back with the same skin instead
        // of another one at the full bar.
        contexts.game.ReplaceSkinProgressCurrentSkin("");
    }

    /// <summary>Get the skin for a video. The bar is cleared at once, before the video ends; a failed video gives the buttons back.</summary>
    public void GetSkin(UiButtonBase button)
    {
        SetButtons(false);
        if (_contexts is not { } contexts) return;
        if (UiAds.Service() is { } ads)
        {
            ads.ShowRewardedVideo(new AdCallParameters("skin", "get_extra_skin"), earned =>
            {
                if (earned) GetSkinConfirmed();
                else SetButtons(true);
            }, () => SetButtons(true));
        }
        else SetButtons(true);
        contexts.game.ReplaceSkinProgressCurrentSkin("");
        contexts.game.ReplaceSkinProgress(0);
    }

    /// <summary>The video paid out: the skin is owned and selected, and the bar shows it won.</summary>
    public void GetSkinConfirmed()
    {
        if (_contexts is not { } contexts || _currentSkin is not { } skin) return;
        SkinService.GrantAndSelect(contexts.game, skin.Id, SkinSelectionMethod.Automatic);
        CloseChoice();
        ProgressText?.Transform.DOScale(1.1f, 1f, UiTweens.Manager).SetEase(Ease.OutElastic).SetTarget(this);
        Icon?.Transform.DOScale(1.1f, 1f, UiTweens.Manager).SetEase(Ease.OutElastic).SetTarget(this);
        Flare?.SetActive(true);
        if (ProgressText is not null) ProgressText.Text = contexts.app.Texts().SkinProgressUnlockedLabel;
    }

    /// <summary>Let the skin go: it becomes claimable on the skin screen and the bar starts over.</summary>
    public void LoseSkin(UiButtonBase button)
    {
        SetButtons(false);
        if (_contexts is not { } contexts || _currentSkin is not { } skin) return;
        if (ProgressTextCanvasGroup is { } label)
        {
            label.DOFade(0f, 0.5f).OnComplete(() =>
            {
                if (ProgressText is not null) ProgressText.Text = contexts.app.Texts().SkinProgressLostLabel;
                label.DOFade(1f, 0.5f).SetTarget(this);
            }).SetTarget(this);
        }
        else if (ProgressText is not null) ProgressText.Text = contexts.app.Texts().SkinProgressLostLabel;
        CloseChoice();
        if (contexts.game.GetEntityWithSkinId(skin.Id) is { } entity) entity.isSkinUnlockable = true;
        contexts.game.ReplaceSkinProgressCurrentSkin("");
        contexts.game.ReplaceSkinProgress(0);
    }

    /// <summary>The choice fades out and goes; then the bar is done.</summary>
    private void CloseChoice()
    {
        if (ShowOnComplete is not { } choice)
        {
            Complete();
            return;
        }
        choice.DOFade(0f, 0.5f).OnComplete(() =>
        {
            choice.SceneObject.SetActive(false);
            Complete();
        }).SetTarget(this);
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
        this.KillTweens();
    }
}
