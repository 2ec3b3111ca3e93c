using System.Numerics;

namespace Platform.Tweens;

/// <summary>Value operations of the supported types.</summary>
public static class TweenValueOps
{
    public static readonly ITweenValueOps<float> ForFloat = new LaneOps<float>(value => new Vector4(value, 0, 0, 0), lanes => lanes.X);
    public static readonly ITweenValueOps<Vector2> ForVector2 = new LaneOps<Vector2>(value => new Vector4(value, 0, 0), lanes => new Vector2(lanes.X, lanes.Y));
    public static readonly ITweenValueOps<Vector3> ForVector3 = new LaneOps<Vector3>(value => new Vector4(value, 0), lanes => new Vector3(lanes.X, lanes.Y, lanes.Z));
    public static readonly ITweenValueOps<Vector4> ForVector4 = new LaneOps<Vector4>(value => value, lanes => lanes);
    public static readonly ITweenValueOps<Quaternion> ForQuaternion = new RotationOps();

    /// <summary>
    /// A float or a vector, tweened lane by lane as the first lanes of a <see cref="Vector4"/>
    /// (the unused lanes stay zero, and each lane's arithmetic is that of a lone float).
    /// </summary>
    private sealed class LaneOps<T>(Func<T, Vector4> widen, Func<Vector4, T> narrow) : ITweenValueOps<T>
    {
        public T Lerp(T from, T to, float t)
        {
            var start = widen(from);
            return narrow(start + (widen(to) - start) * t);
        }

        public T Add(T value, T change) => narrow(widen(value) + widen(change));

        public T Difference(T from, T to) => narrow(widen(to) - widen(from));

        public T Repeat(T change, int times) => narrow(widen(change) * times);
    }

    /// <summary>Rotations compose: a change is applied after the value.</summary>
    private sealed class RotationOps : ITweenValueOps<Quaternion>
    {
        public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

        public Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);

        public Quaternion Difference(Quaternion from, Quaternion to) =>
            Quaternion.Normalize(to * Quaternion.Inverse(from));

        public Quaternion Repeat(Quaternion change, int times)
        {
            var result = Quaternion.Identity;
            for (var i = 0; i < times; i++) result = change * result;
            return Quaternion.Normalize(result);
        }
    }
}
