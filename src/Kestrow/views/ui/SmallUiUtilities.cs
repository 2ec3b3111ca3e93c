using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

/// <summary>Offsets of UI rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>Moves the rectangle's lower edge: the lower-left offset becomes (its x, <paramref name="bottom"/>).</summary>
    public static void SetBottom(this RectTransform rect, float bottom) => rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
}

/// <summary>A label that counts up or down.</summary>
public static class CounterTweenExtensions
{
    /// <summary>
    /// Counts an integer from <paramref name="fromValue"/> to <paramref name="endValue"/> over <paramref name="duration"/>
    /// seconds, showing <paramref name="prefix"/> and the value ("N0" in <paramref name="culture"/>, invariant when none,
    /// with the separator; a plain integer without). The tween targets the label.
    /// </summary>
    public static Tweener<float> DOCounter(this Label label, int fromValue, int endValue, float duration, bool addThousandsSeparator = true,
        string prefix = "", CultureInfo? culture = null)
    {
        var format = culture ?? CultureInfo.InvariantCulture;
        return UiTweens.Manager.Virtual(fromValue, endValue, duration, value =>
        {
            var count = (int)MathF.Round(value);
            label.Text = prefix + (addThousandsSeparator ? count.ToString("N0", format) : count.ToString(CultureInfo.InvariantCulture));
        }).SetEase(Ease.Linear).SetTarget(label);
    }
}

/// <summary>A cell of a recycling list filled from an entity.</summary>
public interface ICell
{
    void Setup(Contexts contexts, GameEntity entity);
}

/// <summary>The data source of a recycling list over a fixed array of entities.</summary>
public sealed class LoopScrollArrayEntitySource
{
    private readonly GameEntity[] _entities;

    public LoopScrollArrayEntitySource(GameEntity[] entities)
    {
        _entities = entities;
    }

    public int Count => _entities.Length;

    public GameEntity this[int index] => _entities[index];

    public void ProvideData(ICell cell, int index) => cell.Setup(Contexts.sharedInstance, _entities[index]);
}

/// <summary>Spins its object by <see cref="speed"/> degrees per second about each of its own axes.</summary>
public sealed class particleScript05 : SceneComponent, IFrameUpdatable
{
    public Vector3 speed;

    public void FrameUpdate(FrameTime time) => Transform.LocalRotation *= Rotations.Euler(speed.X * time.DeltaTime, speed.Y * time.DeltaTime, speed.Z * time.DeltaTime);
}

/// <summary>Turns its object about its own y axis by <see cref="Speed"/> degrees per second.</summary>
public sealed class CameraRotaion : SceneComponent, IFrameUpdatable
{
    public float Speed;

    public void FrameUpdate(FrameTime time) => Transform.LocalRotation *= Rotations.Euler(0, Speed * time.DeltaTime, 0);
}

/// <summary>The tween engine's capacities, loaded by the tween set-up.</summary>
public sealed class TweenCapacityConfig
{
    public int TweenersCapacityAmount = 200;
    public int SequencesCapacityAmount = 50;

    public int TweenersCapacity => TweenersCapacityAmount;

    public int SequencesCapacity => SequencesCapacityAmount;
}

/// <summary>An authored resolution and platform; nothing reads it.</summary>
public sealed class GameResolutionInfo
{
    public Vector2 Resolution;
    public string Platform = "";
}

/// <summary>An empty behaviour of the chest popup's template.</summary>
public sealed class ChestPopup : SceneComponent
{
}
