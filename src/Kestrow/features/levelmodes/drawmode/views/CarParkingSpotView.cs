using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Systems;
using Kestrow.Puzzle.Road.Model;
using Platform.Logging;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// One car and parking-spot pair of a draw arena, linked to a Game entity of its own (<c>DrawModeCar</c>, later
/// <c>DrawModeReady</c> and <c>DrawModeFinish</c>). It keeps the drawn path as ground points and drives its car along
/// it, one physics step at a time. Any path being drawn sends every car back to its start; any path finished lets
/// every car that has a path drive it again from its start, so all finished paths replay together.
/// </summary>
public sealed class CarParkingSpotView : IAnyDrawModeResetListener, IAnyDrawModeDriveAgainListener, IAnyDrawModeDriveListener,
    IAnyDrawModeFailListener
{
    public const float CarLength = 2.4f;
    public const float CarWidth = 1.3f;

    /// <summary>Distance driven along the path per physics step.</summary>
    public const float StepDistance = 0.2f;

    /// <summary>Share of the way the car turns towards the path's direction per physics step.</summary>
    public const float TurnShare = 0.2f;

    /// <summary>A car whose path ends closer than this to its spot has parked.</summary>
    public const float ParkReach = 1.0f;

    private static readonly Logger Logger = Log.For(nameof(CarParkingSpotView));

    private readonly List<Vector2> _points = new();
    private Contexts? _contexts;
    private float _distance;
    private bool _canDrive;
    private bool _canDriveOld;
    private bool _canDrag = true;

    public CarParkingSpotView(int index, DrawArenaPair pair, Color color)
    {
        Index = index;
        Color = color;
        Start = pair.Car.Position;
        StartAngle = pair.Car.Radians;
        Spot = pair.Spot.Position;
        SpotAngle = pair.Spot.Radians;
        Position = Start;
        Angle = StartAngle;
        TutorialPath = [Start, .. pair.Tutorial.Select(p => p.Position), Spot];
    }

    public int Index { get; }

    /// <summary>The path the drawing tutorial's hand draws: from the car's start through the arena's tutorial points to the spot.</summary>
    public IReadOnlyList<Vector2> TutorialPath { get; }

    /// <summary><see cref="TutorialPath"/> as a finger draws it: its points with a point at least every 0.3 of the ground between them.</summary>
    public Vector2[] TutorialStroke()
    {
        var points = new List<Vector2> { TutorialPath[0] };
        for (var i = 1; i < TutorialPath.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(TutorialPath[i - 1], TutorialPath[i]) / 0.3f));
            for (var k = 1; k <= steps; k++) points.Add(Vector2.Lerp(TutorialPath[i - 1], TutorialPath[i], k / (float)steps));
        }
        return [.. points];
    }

    public Color Color { get; }

    public Vector2 Start { get; }

    public float StartAngle { get; }

    public Vector2 Spot { get; }

    public float SpotAngle { get; }

    /// <summary>Where the car is, and its heading (radians, counter-clockwise from +x).</summary>
    public Vector2 Position { get; private set; }

    public float Angle { get; private set; }

    public IReadOnlyList<Vector2> Points => _points;

    public bool CanDrag => _canDrag;

    public bool IsDriving => _canDrive;

    /// <summary>The trail behind the car shows while it replays its path.</summary>
    public bool TrailShown { get; private set; }

    /// <summary>The car has reached its path's end (the start marker's effect plays).</summary>
    public bool AtPathEnd { get; private set; }

    /// <summary>The spot's rim shows the pair colour: the car stopped on it.</summary>
    public bool Parked { get; private set; }

    /// <summary>The car was knocked away by a contact; it slides and spins to rest.</summary>
    public bool Crashed { get; private set; }

    public bool TutorialRunning { get; private set; }

    public GameEntity? Entity { get; private set; }

    private Vector2 _velocity;
    private float _spin;

    public DrawBox Box => CarBox(Position, Angle);

    public static DrawBox CarBox(Vector2 position, float angle) => new(position, new Vector2(CarLength / 2, CarWidth / 2), angle);

    /// <summary>A ground point held inside the ground's border (x within ±6.8, z within ±10.8).</summary>
    public static Vector2 ClampPoint(Vector2 point) => Vector2.Clamp(point, -DrawArenaData.GroundHalfSize, DrawArenaData.GroundHalfSize);

    /// <summary>Creates and links the pair's entity; the tutorial runs for a first player's first two arenas.</summary>
    public void Link(Contexts contexts)
    {
        _contexts = contexts;
        _points.Clear();
        var entity = contexts.game.CreateEntity();
        entity.AddAnyDrawModeResetListener(this);
        entity.AddAnyDrawModeDriveAgainListener(this);
        entity.isDrawModeCar = true;
        Entity = entity;
        Position = Start;
        Angle = StartAngle;
        var seen = contexts.game.DrawModeLevelSeenOrDefault(0);
        TutorialRunning = DrawModeDayUserDataSystem.IsTutorial && seen <= 1;
    }

    /// <summary>Unlinks the pair and destroys its entity.</summary>
    public void Close()
    {
        if (Entity is { isEnabled: true } entity) entity.Destroy();
        Entity = null;
        _contexts = null;
    }

    public void StopTutorial() => TutorialRunning = false;

    private GameContext? Game => _contexts?.game;

    /// <summary>
    /// A drag begins on this pair at <paramref name="ground"/>: one on the car's start begins a new path, one
    /// elsewhere goes on with the path there is. Every car goes back to its start.
    /// </summary>
    public void BeginDrag(Vector2 ground, bool onStart)
    {
        if (Game is not { } game || game.isDrawModeDrive || game.isDrawModeFail) return;
        StopTutorial();
        if (!_canDrag)
        {
            Logger.Debug("A path cannot be drawn while its car is on the move.");
            return;
        }
        if (onStart) _points.Clear();
        _points.Add(ClampPoint(ground));
        game.isDrawModeReset = true;
    }

    public void Drag(Vector2 ground)
    {
        if (Game is not { } game || game.isDrawModeDrive || game.isDrawModeFail || !_canDrag) return;
        _points.Add(ClampPoint(ground));
    }

    /// <summary>
    /// The path ends at <paramref name="ground"/>: ending closer than 2.5 to the spot adds the spot itself (unclamped)
    /// and marks the pair ready for good. Either way every car with a path drives it again.
    /// </summary>
    public void EndDrag(Vector2 ground)
    {
        if (Game is not { } game || game.isDrawModeDrive || game.isDrawModeFail || !_canDrag) return;
        if (DrawModePath.ReachesSpot(new Vector3(ground.X, 0, ground.Y), new Vector3(Spot.X, 0, Spot.Y)))
        {
            _points.Add(Spot);
            if (Entity is { } entity) entity.isDrawModeReady = true;
        }
        _canDriveOld = true;
        game.isDrawModeDriveAgain = true;
    }

    /// <summary>A tap on the car's start: the path, its line and trail go, and the car returns; readiness stays.</summary>
    public void TapStart()
    {
        if (Game is not { } game) return;
        game.isDrawModeReset = true;
        _points.Clear();
        AtPathEnd = false;
        Position = Start;
        Angle = StartAngle;
        TrailShown = false;
        _canDrive = false;
        _canDrag = true;
    }

    public void OnAnyDrawModeReset(GameEntity entity)
    {
        Position = Start;
        Angle = StartAngle;
        if (Entity is { isEnabled: true } own) own.isDrawModeFinish = false;
        _distance = 0;
        _canDriveOld = _canDrive;
        _canDrive = false;
        Parked = false;
        TrailShown = false;
        AtPathEnd = false;
        _canDrag = true;
    }

    /// <summary>Answers the drive's start with nothing; a pair registers for the reset and the drive-again events only.</summary>
    public void OnAnyDrawModeDrive(GameEntity entity)
    {
    }

    /// <summary>Would stop the pair's drive on a fail; a pair registers no listener for it, so the crash stops the drive itself.</summary>
    public void OnAnyDrawModeFail(GameEntity entity) => _canDrive = false;

    public void OnAnyDrawModeDriveAgain(GameEntity entity)
    {
        _canDrive = _canDriveOld;
        TrailShown = true;
    }

    /// <summary>
    /// One physics step: a knocked car slides to rest; a driving car moves 0.2 along its path and turns a fifth of
    /// the way to its direction; at the path's end it parks when within 1.0 of its spot.
    /// </summary>
    public void PhysicsStep(float step)
    {
        if (Crashed)
        {
            Position += _velocity * step;
            Angle += _spin * step;
            _velocity *= 0.9f;
            _spin *= 0.9f;
            return;
        }
        if (!_canDrive || Entity is not { isEnabled: true } entity || entity.isDrawModeFinish) return;
        if (_points.Count < 2)
        {
            // A path of one point has nowhere to lead: the car stays where it is.
            ReachEnd(entity);
            return;
        }
        var table = new InterpolationTable(_points);
        var length = table.Length;
        if (_distance < length)
        {
            var point = table.Evaluate(_distance / length);
            Position = point.Point;
            if (point.Tangent.LengthSquared() > 1e-10f) Angle = TurnTowards(Angle, MathF.Atan2(point.Tangent.Y, point.Tangent.X), TurnShare);
            _canDrag = false;
            _distance += StepDistance;
            return;
        }
        ReachEnd(entity);
    }

    private void ReachEnd(GameEntity entity)
    {
        if (Vector2.Distance(Position, Spot) < ParkReach)
        {
            entity.isDrawModeFinish = true;
            Parked = true;
        }
        AtPathEnd = true;
        _canDrag = true;
    }

    /// <summary>The heading <paramref name="share"/> of the way from <paramref name="from"/> to <paramref name="to"/>, the short way round.</summary>
    public static float TurnTowards(float from, float to, float share)
    {
        var delta = MathF.IEEERemainder(to - from, 2 * MathF.PI);
        return from + delta * share;
    }

    /// <summary>A contact: the arena fails and this car stops following its path.</summary>
    public void Collided()
    {
        if (Game is { } game)
        {
            game.isDrawModeDrive = false;
            game.isDrawModeFail = true;
        }
        _canDrive = false;
    }

    /// <summary>The knock of a contact: away from <paramref name="from"/>, spinning.</summary>
    public void Knock(Vector2 from)
    {
        var away = Position - from;
        var direction = away.Length() > 1e-5f ? Vector2.Normalize(away) : Vector2.Zero;
        _velocity = direction * 5;
        _spin = 5;
        Crashed = true;
    }
}
