using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Skins.GumballMachine.Views;

/// <summary>The machine itself: a glass globe of gumballs over a stand; a spin shakes the balls and drops one down the chute.</summary>
public sealed class GumballMachineAnimation : SceneComponent
{
    public UiImage[] Balls = [];
    public Color[] PossibleColors = [];
    public UiImage? BallRenderer;

    private Vector2[] _rest = [];
    private Sequence? _timeline;

    public bool IsPlaying => _timeline is { IsActive: true };

    public void PlayAnimation()
    {
        if (_rest.Length != Balls.Length) _rest = Balls.Select(b => b.SceneObject.RectTransform().AnchoredPosition).ToArray();
        _timeline?.Kill(complete: true);
        var random = RandomService.View;
        var sequence = UiTweens.Sequence();
        for (var i = 0; i < Balls.Length; i++)
        {
            var rect = Balls[i].SceneObject.RectTransform();
            var rest = _rest[i];
            var jiggle = UiTweens.Sequence();
            for (var k = 0; k < 4; k++) jiggle.Append(rect.DOAnchorPos(rest + random.Vector2(new Vector2(-22, -22), new Vector2(22, 22)), 0.12f));
            jiggle.Append(rect.DOAnchorPos(rest, 0.12f));
            sequence.Join(jiggle);
        }
        if (BallRenderer is not null && PossibleColors.Length > 0)
        {
            var ball = BallRenderer.SceneObject.RectTransform();
            var start = new Vector2(0, 20);
            BallRenderer.Color = random.Element(PossibleColors);
            sequence.AppendCallback(() =>
            {
                ball.AnchoredPosition = start;
                BallRenderer.SceneObject.SetActive(true);
            });
            sequence.Append(ball.DOAnchorPos(new Vector2(0, -150), 0.45f).SetEase(Ease.OutBounce));
            sequence.AppendInterval(0.4f);
            sequence.AppendCallback(() => BallRenderer.SceneObject.SetActive(false));
        }
        _timeline = sequence;
    }

    public void ResetAnimation()
    {
    }

    protected override void OnDestroyed() => _timeline?.Kill();
}
