using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;

/// <summary>A decorative object that travels along a straight line, over and over: from where it stands, by <see cref="_speed"/> × <see cref="_duration"/>.</summary>
public sealed class IdleTrainView : SceneComponent
{
    public Vector3 _speed;
    public float _duration = 20f;

    private Tween? _move;

    public bool IsMoving => _move is { IsActive: true };

    protected override void OnAdded()
    {
        if (_duration <= 0) return;
        var start = Transform.LocalPosition;
        _move = Transform.DOLocalMove(start + _speed * _duration, _duration, UiTweens.Manager).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(this);
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _move);
}
