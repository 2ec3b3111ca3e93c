using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.Attributes;

namespace Vexmoor.Utils.Features.AnimatedButtons;

/// <summary>Makes an animated button pulse while it is not pressed, from the scale it has when released.</summary>
public sealed class PulseAnimatedButton : SceneComponent
{
    private Sequence? _sequence;
    private bool _linked;

    [SelfOrChild] public AnimatedButton? AnimatedButton;
    public float ScaleMultiplier = 1.1f;
    public float LoopDuration = 1f;

    protected override void OnActivated()
    {
        if (_linked) return;
        LinkAnimatedButton();
        SetPulseActive(true);
    }

    protected override void OnDestroyed()
    {
        UnlinkAnimatedButton();
        _sequence?.Kill();
    }

    internal void LinkAnimatedButton()
    {
        if (AnimatedButton is null) return;
        AnimatedButton.OnPointerDownEvent.AddListener(OnPointerDown);
        AnimatedButton.OnPointerUpEvent.AddListener(OnPointerUp);
        _linked = true;
    }

    internal void UnlinkAnimatedButton()
    {
        if (AnimatedButton is null) return;
        AnimatedButton.OnPointerDownEvent.RemoveListener(OnPointerDown);
        AnimatedButton.OnPointerUpEvent.RemoveListener(OnPointerUp);
    }

    private void OnPointerDown(EmptyEventArgs args) => SetPulseActive(false);

    private void OnPointerUp(EmptyEventArgs args) => SetPulseActive(true);

    internal void SetPulseActive(bool set)
    {
        var m = ConfiguredTweens.Manager;
        _sequence?.Kill();
        _sequence = m.Sequence();
        if (set)
        {
            var scale = Transform.LocalScale;
            var inner = m.Sequence()
                .Append(Transform.DOScale(scale * ScaleMultiplier, LoopDuration * 0.5f, m).SetEase(Ease.InOutQuad))
                .Append(Transform.DOScale(scale, LoopDuration * 0.5f, m).SetEase(Ease.InOutQuad))
                .SetMaxLoops();
            _sequence.Append(inner);
        }
        else _sequence.Append(Transform.DOScale(Vector3.One, 0.1f, m));
        _sequence.Play();
    }
}
