using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// The car of a draw pair: its body on the ground (kinematic while it follows its path) and its contacts. Touching
/// another car or an obstacle fails the arena and knocks the car, and a car it touches, apart; touching a coin on
/// the final run collects it.
/// </summary>
public sealed class CarMoveableView
{
    /// <summary>The knock of a contact: the push away from the other side, and the spin.</summary>
    public const float KnockImpulse = 5;
    public const float KnockSpin = 5;

    private CarParkingSpotView? _parkingSpot;
    private Vector2 _velocity;
    private float _spin;

    /// <summary>The body colour.</summary>
    public Color Color { get; private set; } = Color.White;

    /// <summary>The body's position on the ground and its heading (radians, counter-clockwise from +x).</summary>
    public Vector2 Position { get; set; }

    public float Angle { get; set; }

    /// <summary>Moved by its path only; a knocked car stops being kinematic and slides to rest.</summary>
    public bool IsKinematic { get; private set; } = true;

    /// <summary>Where the car's last contact happened, and when (arena seconds).</summary>
    public (Vector2 Point, float At)? Impact { get; private set; }

    public DrawBox Box => CarParkingSpotView.CarBox(Position, Angle);

    public CarParkingSpotView? ParkingSpot => _parkingSpot;

    public void SetColor(Color color) => Color = color;

    public void SetParent(CarParkingSpotView pair) => _parkingSpot = pair;

    /// <summary>Back at a pose, held by its path again.</summary>
    public void Place(Vector2 position, float angle)
    {
        Position = position;
        Angle = angle;
        IsKinematic = true;
        _velocity = Vector2.Zero;
        _spin = 0;
    }

    /// <summary>One physics step of a knocked car: it slides and spins to rest.</summary>
    public void PhysicsStep(float step)
    {
        if (IsKinematic) return;
        Position += _velocity * step;
        Angle += _spin * step;
        _velocity *= 0.9f;
        _spin *= 0.9f;
    }

    /// <summary>
    /// A contact with a collider begins: <paramref name="box"/> is the other side's shape, <paramref name="other"/>
    /// the other car when it is one. Ignored once the arena has failed, so one failure is reported once.
    /// </summary>
    public void OnColliderContact(Contexts contexts, DrawBox box, CarMoveableView? other, float now)
    {
        if (contexts.game.isDrawModeFail) return;
        _parkingSpot?.Collided();
        contexts.app.RequestImpact(ImpactFeedback.Medium);
        Knock(Position - box.Center);
        other?._parkingSpot?.Collided();
        Impact = (box.ClosestPoint(Position), now);
        other?.Knock(other.Position - Position);
    }

    /// <summary>A coin touched: collected only on the final run, once every path is ready.</summary>
    public void OnCoinContact(Contexts contexts, DrawCoinView coin, Vector2 screenPoint)
    {
        if (contexts.game.isDrawModeFail || !contexts.game.isDrawModeDrive) return;
        coin.Collect(contexts, screenPoint);
    }

    private void Knock(Vector2 away)
    {
        IsKinematic = false;
        var direction = away.Length() > 1e-5f ? Vector2.Normalize(away) : Vector2.Zero;
        _velocity = direction * KnockImpulse;
        _spin = KnockSpin;
    }
}
