using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>The "Tap to build" hint over an empty plot: it fades in over 0.2 s and pulses (to 70 % and back, a second each way) while shown.</summary>
public sealed class IdleBuildHint : SceneComponent
{
    public CanvasGroup? Group;
    public RectTransform? Pill;
    public RectTransform? Text;
    public UiImage? Arrow;

    private bool _visible;
    private bool _below;

    /// <summary>Whether the hint stands below its plot (its pill at the bottom, the arrow above pointing up) rather than over it.</summary>
    public bool Below => _below;

    public void SetBelow(bool below)
    {
        if (below == _below) return;
        _below = below;
        var top = new Vector2(0.5f, 1);
        var bottom = new Vector2(0.5f, 0);
        Pill?.Place(below ? bottom : top, Pill.SizeDelta, Vector2.Zero);
        Text?.Place(below ? bottom : top, Text.SizeDelta, new Vector2(0, below ? 4 : -4));
        if (Arrow is null) return;
        Arrow.SceneObject.RectTransform().Place(below ? top : bottom, Arrow.SceneObject.RectTransform().SizeDelta, Vector2.Zero);
        Arrow.Image.Icon = below ? GameIcons.ArrowUp : GameIcons.ArrowDown;
    }
    private Tween? _fade;
    private Tween? _pulse;

    public bool Visible => _visible;

    public void SetVisible(bool visible, float duration = 0.2f)
    {
        if (visible == _visible) return;
        _visible = visible;
        if (Group is null) return;
        UiTweens.KillAndClear(ref _fade);
        UiTweens.KillAndClear(ref _pulse);
        _fade = Group.DOFade(visible ? 1 : 0, duration).SetUpdate(true);
        Transform.LocalScale = Vector3.One;
        if (visible)
            _pulse = SceneObject.RectTransform().DOScale(new Vector3(0.7f), 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _fade);
        UiTweens.KillAndClear(ref _pulse);
    }
}
