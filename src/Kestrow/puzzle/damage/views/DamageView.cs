using System.Numerics;
using Kestrow.Puzzle.Damage.Model;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Puzzle.Damage.Views;

/// <summary>
/// The damage state shown on a car: one state object per health value (named by its number), smoke at low health
/// and a wreck at none; a car without damage shows nothing. The smoke trails behind the car as it drives. A car view
/// whose next car cannot be damaged puts its states aside, hidden, for the next damagable car's view, so the lot holds
/// as many as one level damaged at once, not one for every pooled car view that ever met a damagable car.
/// </summary>
public sealed class DamageView : SceneComponent, IFrameUpdatable
{
    protected override bool HearsActivation => false;

    // The states car views put aside, free for the next damagable car's view.
    private static readonly ProcessStatic<Stack<DamageView>> Free =
        ProcessState.Static(typeof(DamageView), () => new Stack<DamageView>(), nameof(Free));

    public readonly Dictionary<string, SceneObject> States = new();

    private Vector3 _previous;
    private Quaternion _initialRotation = Quaternion.Identity;
    private bool _started;

    public string? State { get; private set; }

    public void SetHealth(int value)
    {
        State = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (name, state) in States) state.SetActive(name == State);
    }

    public void Reset()
    {
        SetHealth(DamageCarsFeatureHelper.NonDamageableHealthID);
        Transform.LocalRotation = _initialRotation;
    }

    /// <summary>Hides these states, left where they are, for <see cref="Take"/> to hand to another car view.</summary>
    public void PutAside()
    {
        Reset();
        SceneObject.SetActive(false);
        Free.Value.Push(this);
    }

    /// <summary>States another car view put aside, moved under <paramref name="parent"/> and shown undamaged; none when none is free.</summary>
    public static DamageView? Take(Transform parent)
    {
        while (Free.Value.TryPop(out var kept))
        {
            if (kept.IsDestroyed) continue;
            kept.Transform.SetParent(parent, worldPositionStays: false);
            kept.SceneObject.SetActive(true);
            // The smoke trails from its new car's position, not from where the last car left it.
            kept._started = false;
            return kept;
        }
        return null;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!_started)
        {
            _started = true;
            _initialRotation = Transform.LocalRotation;
            _previous = Transform.Position;
            return;
        }
        // The smoke rises (−z is up) from where the car was a frame ago, so a driving car trails it.
        var rise = Vector3.Normalize(_previous + new Vector3(0, 0, -1.5f) - Transform.Position);
        var axis = Vector3.Cross(-Vector3.UnitZ, rise);
        Transform.Rotation = axis.LengthSquared() < 1e-8f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(-Vector3.UnitZ, rise), -1f, 1f)));
        _previous = Transform.Position;
    }
}
