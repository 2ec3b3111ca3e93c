using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace ScavengerHunt.Views;

/// <summary>
/// The hunt's end: the reward skins it unlocked, or its coins. It comes in piece by piece (the trophy, the title,
/// the subtitle, the reward, and last the continue button, which takes no press before it is there) while confetti
/// rises at both sides over and over. Continue starts the hunt over (the objects swap places) and closes the scene a
/// frame later.
/// </summary>
public sealed class HuntCompletePopupView : ModalUiPopup, IModalDelegate
{
    public const float Drop = 50;
    public const float ContinueAt = 1.5f;

    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiImage[] RewardIcons = [];
    public UiImage[] CoinIcons = [];
    public UiImage? ParticlesLeft;
    public UiImage? ParticlesRight;
    public CanvasGroup? RewardGroup;
    public RectTransform? SkinRewardGroup;
    public RectTransform? CoinRewardGroup;
    public UiLabel? CoinRewardAmountLabel;

    private readonly Dictionary<RectTransform, Vector2> _positions = new();
    private Sequence? _entrance;
    private Sequence? _confetti;

    /// <summary>The entrance is still playing.</summary>
    public bool IsEntering => _entrance is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Remember();
        var config = contexts.config.scavengerHunt;
        var ids = config.RewardIds ?? [];
        var unlocked = contexts.game.isJustUnlocked;
        var n = Math.Min(RewardIcons.Length, ids.Length);
        for (var i = 0; i < n; i++)
        {
            if (contexts.game.GetEntityWithSkinId(ids[i]) is not { } skin) continue;
            // An environment shows as a palm, any other skin as a car.
            var environment = skin.hasSkinType && skin.skinType.Value.Contains("Environment", StringComparison.OrdinalIgnoreCase);
            RewardIcons[i].Sprite = new Sprite(skin.skinId.Value) { Icon = environment ? GameIcons.Palm : GameIcons.Car };
            RewardIcons[i].SceneObject.SetActive(unlocked);
            if (i < CoinIcons.Length) CoinIcons[i].SceneObject.SetActive(!unlocked);
        }
        // The icons shown share the row, centred.
        var shown = RewardIcons.Where(i => i.SceneObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
            shown[i].SceneObject.RectTransform().AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * 220, 0);
        SkinRewardGroup?.SceneObject.SetActive(unlocked);
        CoinRewardGroup?.SceneObject.SetActive(!unlocked);
        if (CoinRewardAmountLabel is not null) CoinRewardAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", config.CoinRewardAmount);
    }

    /// <summary>The authored places the entrance and the confetti move back to (taken once, before any animation moved them).</summary>
    private void Remember()
    {
        if (_positions.Count > 0) return;
        foreach (var rect in Moved().Concat(Particles().Select(p => p.SceneObject.RectTransform())))
            _positions[rect] = rect.AnchoredPosition;
    }

    private IEnumerable<RectTransform> Moved()
    {
        if (Title is not null) yield return Title.SceneObject.RectTransform();
        if (Subtitle is not null) yield return Subtitle.SceneObject.RectTransform();
        if (ContinueButton is not null) yield return ContinueButton.SceneObject.RectTransform();
        if (CoinRewardGroup is not null) yield return CoinRewardGroup;
        if (SkinRewardGroup is not null) yield return SkinRewardGroup;
    }

    private IEnumerable<UiImage> Particles()
    {
        if (ParticlesLeft is not null) yield return ParticlesLeft;
        if (ParticlesRight is not null) yield return ParticlesRight;
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        PlayEntrance();
    }

    private void PlayEntrance()
    {
        Remember();
        UiTweens.KillAndClear(ref _entrance);
        UiTweens.KillAndClear(ref _confetti);
        var buttonLabel = ContinueButton?.Label;
        foreach (var graphic in new Graphic?[] { Emoji?.Image, Title?.Label, Subtitle?.Label, buttonLabel?.Label })
            if (graphic is not null) graphic.Color = graphic.Color.WithAlpha(0);
        if (RewardGroup is not null) RewardGroup.Alpha = 0;
        foreach (var rect in Moved()) rect.AnchoredPosition = _positions[rect] - new Vector2(0, Drop);
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;

        const float d = 0.5f;
        var entrance = UiTweens.Sequence().SetUpdate(true);
        if (Emoji is not null) entrance.Insert(0.3f, Emoji.Image.DOFade(1, d));
        if (Title is not null) entrance.Insert(0.4f, Title.Label.DOFade(1, d)).Insert(0.4f, MoveBack(Title.SceneObject.RectTransform(), d));
        if (Subtitle is not null) entrance.Insert(0.5f, Subtitle.Label.DOFade(1, d)).Insert(0.5f, MoveBack(Subtitle.SceneObject.RectTransform(), d));
        if (CoinRewardGroup is not null) entrance.Insert(0.6f, MoveBack(CoinRewardGroup, d));
        if (SkinRewardGroup is not null) entrance.Insert(0.6f, MoveBack(SkinRewardGroup, d));
        if (RewardGroup is not null) entrance.Insert(0.6f, RewardGroup.DOFade(1, d));
        if (buttonLabel is not null) entrance.Insert(ContinueAt, buttonLabel.Label.DOFade(1, d));
        if (ContinueButton is { } button)
            entrance.Insert(ContinueAt, MoveBack(button.SceneObject.RectTransform(), d)).InsertCallback(ContinueAt, () => button.IsInteractable = true);
        _entrance = entrance;

        // The confetti: from the middle out to both sides, rising in and falling away, again and again.
        var particles = Particles().ToList();
        if (particles.Count == 0) return;
        var confetti = UiTweens.Sequence().SetUpdate(true).SetLoops(-1);
        confetti.AppendCallback(() =>
        {
            foreach (var p in particles)
            {
                p.SceneObject.RectTransform().AnchoredPosition = Vector2.Zero;
                p.Image.Color = p.Image.Color.WithAlpha(0);
            }
        });
        confetti.AppendInterval(1f);
        var at = confetti.Duration;
        foreach (var p in particles)
        {
            var rect = p.SceneObject.RectTransform();
            confetti.Insert(at, rect.DOAnchorPos(_positions[rect], 0.4f).SetEase(Ease.OutExpo)).Insert(at, p.Image.DOFade(1, 0.2f));
        }
        at += 0.4f;
        foreach (var p in particles)
        {
            var rect = p.SceneObject.RectTransform();
            confetti.Insert(at, UiTweens.Manager.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, _positions[rect] - new Vector2(0, 40), 0.5f))
                .Insert(at, p.Image.DOFade(0, 0.5f));
        }
        _confetti = confetti;
    }

    private Tween MoveBack(RectTransform rect, float duration) => rect.DOAnchorPos(_positions[rect], duration);

    public void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    /// <summary>Starts the hunt over and closes its scene; the button is the one pressed (none when called directly).</summary>
    public void Continue(UiButtonBase? button = null)
    {
        if (_contexts is null) return;
        _contexts.game.isShuffle = true;
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        CloseScavengerHunt();
    }

    /// <summary>
    /// Closes the hunt's scene one frame after the press, so the shuffle asked for above runs first. The wait outlives
    /// this popup, which goes in the same frame.
    /// </summary>
    public Sequence? CloseScavengerHunt()
    {
        if (_contexts is not { } contexts) return null;
        return UiTweens.Sequence().AppendInterval(0.001f).AppendCallback(() => contexts.game.isScavengerHuntOpened = false).SetUpdate(true);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _entrance);
        UiTweens.KillAndClear(ref _confetti);
        base.Cleanup(isPooled);
    }
}
