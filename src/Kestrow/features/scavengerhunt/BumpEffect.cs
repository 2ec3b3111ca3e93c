using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace ScavengerHunt;

/// <summary>
/// The press bump of a button: it shrinks while pressed and springs back on release. A release before the shrink is
/// over lets it finish first; a press during the spring back starts again from the size before the first press. While
/// it bumps, the element's attention animation is held, so the two never fight over the scale.
/// </summary>
public sealed class BumpEffect : SceneComponent, IPointerDownHandler, IPointerUpHandler
{
    public bool Enabled = true;
    public bool OverrideAnimator = true;
    public BumpEffectData BumpData = new();

    private Vector3 _initialScale = Vector3.One;
    private Tween? _shrink;
    private Tween? _grow;
    private UiAnimation? _animator;
    private bool _animatorLooked;
    private bool _animatorWasActive;

    /// <summary>Adds the bump to a button's element and returns the button.</summary>
    public static T Attach<T>(T button) where T : SceneComponent
    {
        button.SceneObject.GetOrAddComponent<BumpEffect>();
        return button;
    }

    public bool IsBumping() => _shrink is { IsActive: true } || _grow is { IsActive: true };

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Enabled) return;
        if (!_animatorLooked)
        {
            // The animator is held only when asked to (or in a debug build, where it is taken to be reported on).
            _animatorLooked = true;
            if (OverrideAnimator || Vexmoor.Utils.VexmoorUtilsApplication.IsDebug) _animator = SceneObject.GetComponent<UiAnimation>();
        }
        if (OverrideAnimator && _animator is not null)
        {
            _animatorWasActive = _animator.Active;
            _animator.Stop();
        }
        if (IsBumping()) Transform.LocalScale = _initialScale;
        else _initialScale = Transform.LocalScale;
        KillTweens();
        var target = Transform.LocalScale * BumpData.ScaleMultiplier;
        _shrink = UiTweens.Manager.To(() => Transform.LocalScale, v => Transform.LocalScale = v, target, BumpData.Duration * 0.5f).SetUpdate(OverrideAnimator);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!Enabled) return;
        if (_shrink is { IsActive: true } shrink) shrink.OnComplete(ScaleUp);
        else ScaleUp();
    }

    public void ScaleUp()
    {
        _grow?.Kill();
        _grow = UiTweens.Manager.To(() => Transform.LocalScale, v => Transform.LocalScale = v, _initialScale, BumpData.Duration * 0.5f)
            .SetUpdate(OverrideAnimator).OnComplete(BumpFinished);
    }

    public void BumpFinished() => TryRestoreAnimator();

    public void TryRestoreAnimator()
    {
        if (OverrideAnimator && _animator is { Active: false } animator) animator.Toggle(_animatorWasActive);
    }

    private void KillTweens()
    {
        UiTweens.KillAndClear(ref _shrink);
        UiTweens.KillAndClear(ref _grow);
    }

    protected override void OnDestroyed() => KillTweens();
}
