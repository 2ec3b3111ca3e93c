using System.Globalization;
using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The reward badge of the complete popups: hidden until shown, it pops in with a hop and reads "+N"; it can count
/// up to a larger reward with a swell of its label, or show a range. The golden car's animation waits for the
/// pop-in through <see cref="OnShowSequenceComplete"/> and reads the amount and the label from the badge.
/// </summary>
public sealed class ChallengeRewardUiView : SceneComponent
{
    public const float ShowStart = 0.2f;
    public const float ShowSeconds = 0.7f;
    public const float Hop = 80;

    public RectTransform? Inside;
    public UiLabel? RewardLabel;
    public UiImage? RewardIcon;
    public UiLabel? RewardNameLabel;

    /// <summary>Where the badge's tweens run; the running game's unless a test hands its own.</summary>
    public TweenManager? Tweens;

    private Sequence? _moveTween;
    private Sequence? _countTween;
    private int _amount = -1;

    /// <summary>Raised with the badge once its pop-in ended.</summary>
    public event Action<ChallengeRewardUiView>? OnShowSequenceComplete;

    /// <summary>The reward set last; -1 until one was set.</summary>
    public int RewardAmount => _amount;

    public string Text => RewardLabel?.Text ?? string.Empty;

    private TweenManager Manager => Tweens ?? TweenManager.Current;

    /// <summary>Hides the badge until <see cref="Show"/>: popups call it when they open.</summary>
    public void Setup()
    {
        if (Inside is not null) Inside.Transform.LocalScale = Vector3.Zero;
    }

    public void SetReward(int amount)
    {
        _amount = amount;
        if (RewardLabel is not null) RewardLabel.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
    }

    public void SetRewardRange(int min, int max)
    {
        if (RewardLabel is not null) RewardLabel.Text = string.Format(CultureInfo.InvariantCulture, "+{0}-{1}", min, max);
    }

    /// <summary>
    /// Pops the badge in: from 0.2 s it grows to full size over 0.5 s while it hops up and back; at 0.7 s it calls
    /// <paramref name="onComplete"/>, then raises <see cref="OnShowSequenceComplete"/>. A second show replaces the first.
    /// </summary>
    public void Show(Action? onComplete)
    {
        _moveTween?.Kill();
        var sequence = Manager.Sequence();
        _moveTween = sequence;
        if (Inside is { } inside)
        {
            var transform = inside.Transform;
            sequence.Insert(ShowStart, Manager.To(() => transform.LocalScale, v => transform.LocalScale = v, Vector3.One, 0.5f));
            sequence.Insert(ShowStart, Manager.To(() => inside.AnchoredPosition.Y, y => inside.AnchoredPosition = inside.AnchoredPosition with { Y = y }, Hop, 0.2f).SetEase(Ease.OutQuad));
            sequence.Insert(ShowStart + 0.2f, Manager.To(() => inside.AnchoredPosition.Y, y => inside.AnchoredPosition = inside.AnchoredPosition with { Y = y }, 0, 0.2f).SetEase(Ease.InQuad));
        }
        sequence.InsertCallback(ShowSeconds, () =>
        {
            if (_moveTween != sequence) return;
            onComplete?.Invoke();
            OnShowSequenceComplete?.Invoke(this);
        });
    }

    /// <summary>
    /// Counts the label up by <paramref name="increaseFor"/> over <paramref name="animationDuration"/> seconds while it
    /// swells to 1.5 times its size and back; the amount itself grows at once.
    /// </summary>
    public void IncreaseRewardWithAnimation(int increaseFor, float animationDuration)
    {
        var from = Math.Max(_amount, 0);
        var to = from + increaseFor;
        _amount = to;
        _countTween?.Kill();
        var sequence = Manager.Sequence();
        _countTween = sequence;
        sequence.Insert(0, Manager.Virtual(from, to, animationDuration, v =>
        {
            if (RewardLabel is not null) RewardLabel.Text = "+" + ((int)v).ToString(CultureInfo.InvariantCulture);
        }));
        sequence.InsertCallback(animationDuration, () =>
        {
            if (RewardLabel is not null) RewardLabel.Text = "+" + to.ToString(CultureInfo.InvariantCulture);
        });
        if (RewardLabel is null) return;
        var label = RewardLabel.SceneObject.Transform;
        var rest = label.LocalScale;
        sequence.Insert(0, Manager.To(() => label.LocalScale, v => label.LocalScale = v, rest * 1.5f, animationDuration / 2));
        sequence.Insert(animationDuration / 2, Manager.To(() => label.LocalScale, v => label.LocalScale = v, rest, animationDuration / 2));
    }

    /// <summary>A badge that goes away mid-show calls nobody back.</summary>
    protected override void OnDestroyed()
    {
        OnShowSequenceComplete = null;
        _moveTween?.Kill();
        _countTween?.Kill();
    }

    /// <summary>The badge: a coin and "+N" on a gold pill, with the reward's name under it.</summary>
    public static ChallengeRewardUiView Create(Transform parent, Vector2 anchor, Vector2 position, string? nameKey = null)
    {
        var holder = UiKit.Node(parent, "ChallengeRewardUi", anchor, new Vector2(420, 150), position);
        var view = holder.AddComponent<ChallengeRewardUiView>();
        var inside = UiKit.Image(holder.Transform, "Inside", new Vector2(0.5f, 0.5f), new Vector2(360, 120), Vector2.Zero, UiPalette.Gold, 60);
        view.Inside = inside.SceneObject.RectTransform();
        view.RewardIcon = UiKit.Image(inside.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(20, 0), Color.White, icon: GameIcons.Coin);
        view.RewardLabel = UiKit.FixedLabel(inside.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(230, 90), new Vector2(-20, 0), null, "", Platform.UI.Label.BoldFont, 60, UiPalette.Ink);
        view.RewardNameLabel = UiKit.FixedLabel(holder.Transform, "Name", new Vector2(0.5f, 0), new Vector2(420, 40), new Vector2(0, -30), nameKey, nameKey is null ? "" : null,
            Platform.UI.Label.DefaultFont, 30, UiPalette.Muted);
        return view;
    }
}
