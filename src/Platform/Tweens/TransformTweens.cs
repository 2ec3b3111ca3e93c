using System.Numerics;
using Platform.Scene;

namespace Platform.Tweens;

/// <summary>Tween shortcuts on transforms; each tween targets the transform, so killing by the transform stops it.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Vector(transform, Channel.Position, endValue, duration, manager);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Vector(transform, Channel.LocalPosition, endValue, duration, manager);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Vector(transform, Channel.LocalScale, endValue, duration, manager);

    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration, TweenManager? manager = null) =>
        transform.DOScale(new Vector3(endValue), duration, manager);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration, TweenManager? manager = null) =>
        Rotation(transform, world: true, endValue, duration, manager);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration, TweenManager? manager = null) =>
        Rotation(transform, world: false, endValue, duration, manager);

    private static Tweener<Quaternion> Rotation(Transform transform, bool world, Quaternion endValue, float duration, TweenManager? manager)
    {
        var tweens = manager ?? TweenManager.Default;
        var access = tweens.Reuse<RotationAccess>() ?? new RotationAccess();
        access.Aim(transform, world);
        return tweens.To(access, endValue, duration, TweenValueOps.ForQuaternion).SetTarget(transform);
    }

    private static Tweener<Vector3> Vector(Transform transform, Channel channel, Vector3 endValue, float duration, TweenManager? manager)
    {
        var tweens = manager ?? TweenManager.Default;
        var access = tweens.Reuse<VectorAccess>() ?? new VectorAccess();
        access.Aim(transform, channel);
        return tweens.To(access, endValue, duration, TweenValueOps.ForVector3).SetTarget(transform);
    }

    private enum Channel : byte
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    /// <summary>One object per tween where a getter, a setter and the closure they share were three; a recycled tween's is aimed again.</summary>
    private sealed class VectorAccess : TweenAccess<Vector3>
    {
        private Transform _transform = null!;
        private Channel _channel;

        internal override bool Reusable => true;

        public void Aim(Transform transform, Channel channel) => (_transform, _channel) = (transform, channel);

        internal override void Release() => _transform = null!;

        public override Vector3 Get() => _channel switch
        {
            Channel.Position => _transform.Position,
            Channel.LocalPosition => _transform.LocalPosition,
            _ => _transform.LocalScale,
        };

        public override void Set(Vector3 value)
        {
            switch (_channel)
            {
                case Channel.Position: _transform.Position = value; break;
                case Channel.LocalPosition: _transform.LocalPosition = value; break;
                default: _transform.LocalScale = value; break;
            }
        }
    }

    private sealed class RotationAccess : TweenAccess<Quaternion>
    {
        private Transform _transform = null!;
        private bool _world;

        internal override bool Reusable => true;

        public void Aim(Transform transform, bool world) => (_transform, _world) = (transform, world);

        internal override void Release() => _transform = null!;

        public override Quaternion Get() => _world ? _transform.Rotation : _transform.LocalRotation;

        public override void Set(Quaternion value)
        {
            if (_world) _transform.Rotation = value;
            else _transform.LocalRotation = value;
        }
    }

    /// <summary>
    /// Turns the local Euler angles (degrees) to <paramref name="endValue"/>, each axis the short way round from
    /// the angles the transform has when the tween begins.
    /// </summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, TweenManager? manager = null) =>
        Rotate(transform, world: false, endValue, duration, RotateMode.Fast, manager);

    /// <summary>
    /// Swings the local rotation about its pose at the tween's start by up to <paramref name="degrees"/> (Euler), <paramref name="vibrato"/>
    /// half-swings dying out over the duration, and puts the pose back at the end. No target: it is killed with its
    /// sequence or by hand.
    /// </summary>
    public static Tweener<float> DOPunchLocalRotation(this Transform transform, Vector3 degrees, float duration, int vibrato, float elasticity, TweenManager? manager = null) =>
        Punch(transform, rotation: true, degrees, duration, vibrato, elasticity, manager);

    /// <summary>As <see cref="DOPunchLocalRotation"/>, for the local position and an offset.</summary>
    public static Tweener<float> DOPunchLocalPosition(this Transform transform, Vector3 offset, float duration, int vibrato, float elasticity, TweenManager? manager = null) =>
        Punch(transform, rotation: false, offset, duration, vibrato, elasticity, manager);

    /// <summary>The share of a punch's amplitude at time fraction <paramref name="t"/>: full at the first swing, none at the end.</summary>
    public static float PunchOffset(float t, int vibrato, float elasticity)
    {
        var swing = MathF.Sin(t * MathF.PI * Math.Max(1, vibrato) * 0.5f);
        var sign = swing < 0 ? elasticity : 1f;
        return swing * sign * (1f - t);
    }

    private static Tweener<float> Punch(Transform transform, bool rotation, Vector3 amount, float duration, int vibrato, float elasticity, TweenManager? manager)
    {
        var tweens = manager ?? TweenManager.Default;
        var access = tweens.Reuse<PunchAccess>() ?? new PunchAccess();
        access.Aim(transform, rotation, amount, vibrato, elasticity);
        return tweens.To(access, 1f, duration, TweenValueOps.ForFloat).From(0f).SetEase(Ease.Linear).OnComplete(access.RestPose);
    }

    /// <summary>
    /// A punch's time fraction, turned into the pose at every step; it keeps the pose to go back to, and its callback
    /// that does so, so a recycled punch makes nothing.
    /// </summary>
    private sealed class PunchAccess : TweenAccess<float>
    {
        private Transform _transform = null!;
        private bool _rotation;
        private Quaternion _restRotation;
        private Vector3 _restPosition;
        private Vector3 _amount;
        private int _vibrato;
        private float _elasticity;
        private float _value;

        public PunchAccess() => RestPose = Rest;

        /// <summary>Puts the pose the punch started from back.</summary>
        public Action RestPose { get; }

        internal override bool Reusable => true;

        public void Aim(Transform transform, bool rotation, Vector3 amount, int vibrato, float elasticity)
        {
            (_transform, _rotation, _amount, _vibrato, _elasticity, _value) = (transform, rotation, amount, vibrato, elasticity, 0f);
        }

        // The pose to swing about is the one the transform has when the punch starts, after a delay or the steps
        // of its sequence before it.
        internal override float Begin(float end)
        {
            if (_rotation) _restRotation = _transform.LocalRotation;
            else _restPosition = _transform.LocalPosition;
            return end;
        }

        internal override void Release() => _transform = null!;

        public override float Get() => _value;

        public override void Set(float value)
        {
            _value = value;
            var share = PunchOffset(value, _vibrato, _elasticity);
            if (_rotation) _transform.LocalRotation = _restRotation * Rotations.Euler(_amount * share);
            else _transform.LocalPosition = _restPosition + _amount * share;
        }

        private void Rest()
        {
            if (_rotation) _transform.LocalRotation = _restRotation;
            else _transform.LocalPosition = _restPosition;
        }
    }

    /// <summary>Turns the world rotation towards the Euler angles (degrees) with the given rotate mode.</summary>
    public static Tweener<Vector3> DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode, TweenManager? manager = null) =>
        Rotate(transform, world: true, endValue, duration, mode, manager);

    /// <summary>Turns the local rotation towards the Euler angles (degrees) with the given rotate mode.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode, TweenManager? manager = null) =>
        Rotate(transform, world: false, endValue, duration, mode, manager);

    // The tween runs an offset from the rotation it begins at, so a looping or restarted rotation turns as a whole.
    private static Tweener<Vector3> Rotate(Transform transform, bool world, Vector3 value, float duration, RotateMode mode, TweenManager? manager)
    {
        var tweens = manager ?? TweenManager.Default;
        var access = tweens.Reuse<TurnAccess>() ?? new TurnAccess();
        access.Aim(transform, world, mode);
        return tweens.To(access, value, duration, TweenValueOps.ForVector3).From(Vector3.Zero).SetTarget(transform);
    }

    /// <summary>
    /// The Euler offset a rotation tween has turned from the rotation the transform had when the tween began: that
    /// rotation is read as the tween begins (after its delay, or when its sequence reaches it), and the asked angles
    /// become the offset to run to there, by the rotate mode.
    /// </summary>
    private sealed class TurnAccess : TweenAccess<Vector3>
    {
        private Transform _transform = null!;
        private bool _world;
        private RotateMode _mode;
        private Quaternion _startRotation;
        private Vector3 _startAngles;
        private Vector3 _turned;

        internal override bool Reusable => true;

        public void Aim(Transform transform, bool world, RotateMode mode) =>
            (_transform, _world, _mode, _turned) = (transform, world, mode, Vector3.Zero);

        internal override void Release() => _transform = null!;

        internal override Vector3 Begin(Vector3 end)
        {
            _startRotation = _world ? _transform.Rotation : _transform.LocalRotation;
            _startAngles = Rotations.ToEuler(_startRotation);
            _turned = Vector3.Zero;
            return _mode switch
            {
                RotateMode.FastBeyond360 => end - _startAngles,
                RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd => end,
                _ => ShortestTurn(_startAngles, end),
            };
        }

        public override Vector3 Get() => _turned;

        public override void Set(Vector3 turned)
        {
            _turned = turned;
            var rotation = _mode switch
            {
                RotateMode.WorldAxisAdd => Quaternion.Normalize(Rotations.Euler(turned) * _startRotation),
                RotateMode.LocalAxisAdd => Quaternion.Normalize(_startRotation * Rotations.Euler(turned)),
                _ => Rotations.Euler(_startAngles + turned),
            };
            if (_world) _transform.Rotation = rotation;
            else _transform.LocalRotation = rotation;
        }
    }

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) => new(Shortest(from.X, to.X), Shortest(from.Y, to.Y), Shortest(from.Z, to.Z));

    private static float Shortest(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
