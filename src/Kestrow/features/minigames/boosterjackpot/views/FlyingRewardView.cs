using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>A won reward's icon that flies onto its reward counter, grows to the counter's icon size on the way and then raises the count.</summary>
public sealed class FlyingRewardView : SceneComponent
{
    public UiImage? _image;
    public float _flyDuration = 0.6f;
    public Ease _ease = Ease.InQuad;
    public float _overshoot = Easing.DefaultOvershoot;
    public float _fadeOutDuration = 0.2f;

    private Sequence? _flight;

    /// <summary>Raised with this view once the counter has the reward.</summary>
    public event Action<FlyingRewardView>? OnFlightComlpete;

    /// <summary>Flies to <paramref name="destination"/>'s fly target and gives it <paramref name="amount"/>.</summary>
    public Sequence FlyToDestination(BoosterJackpotRewardView destination, int amount)
    {
        UiTweens.KillAndClear(ref _flight);
        var end = destination.FlyingRewardTarget?.SceneObject.Transform.Position ?? destination.Transform.Position;
        var sequence = _flight = UiTweens.Sequence().SetTarget(this);
        sequence.Append(Transform.DOMove(end, _flyDuration).SetEase(_ease, _overshoot));
        if (_image is not null)
        {
            var rect = _image.SceneObject.RectTransform();
            sequence.Join(UiTweens.Manager.To(() => rect.SizeDelta, v => rect.SizeDelta = v, new Vector2(133, 133), _flyDuration).SetEase(_ease).SetTarget(rect));
        }
        sequence.OnComplete(() =>
        {
            _flight = null;
            destination.UpdateValue(amount, false);
            OnFlightComlpete?.Invoke(this);
        });
        return sequence;
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _flight);
}
