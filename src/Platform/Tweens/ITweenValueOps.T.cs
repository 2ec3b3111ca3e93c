
namespace Platform.Tweens;

/// <summary>Arithmetic a tweener needs of its value type.</summary>
public interface ITweenValueOps<T>
{
    /// <summary>Interpolation, not clamped (overshooting eases go past the ends).</summary>
    T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved on by <paramref name="change"/> (relative ends, incremental loops).</summary>
    T Add(T value, T change);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Difference(T from, T to);

    /// <summary>A change applied <paramref name="times"/> times.</summary>
    T Repeat(T change, int times);
}
