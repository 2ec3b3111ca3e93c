using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Systems;
using Kestrow.Puzzle.Road.Model;
using Platform.Logging;
using Platform.Tweens;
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

    private readonly List<Vector2> _line = new();
    private Sequence? _tutorialSequence;

    public CarParkingSpotView(DrawArenaPair pair)
    {
        Start = pair.Car.Position;
        StartAngle = pair.Car.Radians;
        Spot = pair.Spot.Position;
        SpotAngle = pair.Spot.Radians;
        Car.SetParent(this);
        Car.Place(Start, StartAngle);
        TutorialPath = [Start, .. pair.Tutorial.Select(p => p.Position), Spot];
    }

    /// <summary>The pair's spot and its car.</summary>
    public ParkingSpotView ParkingSpot { get; } = new();

    public CarMoveableView Car { get; } = new();

    /// <summary>The pair's position in the arena; its line lies just above the lines of the pairs before it.</summary>
    public int Index { get; private set; }

    public void SetIndex(int index) => Index = index;

    /// <summary>The drawn line's vertices on the ground; <see cref="LineHeight"/> above it.</summary>
    public IReadOnlyList<Vector2> Line => _line;

    public float LineHeight => 0.22f + 0.01f * Index;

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

    public Color Color { get; private set; } = Color.White;

    /// <summary>The pair colour on its spot, its car, its line and its effects.</summary>
    public void SetColor(Color color)
    {
        Color = color;
        ParkingSpot.SetColor(color);
        Car.SetColor(color);
        Car.SetParent(this);
    }

    public Vector2 Start { get; }

    /// <summary>The marker of the car's start, where a new path begins.</summary>
    public Vector2 StartingSpot { get; private set; }

    public float StartAngle { get; }

    public Vector2 Spot { get; }

    public float SpotAngle { get; }

    /// <summary>Where the car is, and its heading (radians, counter-clockwise from +x).</summary>
    public Vector2 Position => Car.Position;

    public float Angle => Car.Angle;

    public IReadOnlyList<Vector2> Points => _points;

    public bool CanDrag => _canDrag;

    public bool IsDriving => _canDrive;

    /// <summary>The trail behind the car shows while it replays its path.</summary>
    public bool TrailShown { get; private set; }

    /// <summary>The car has reached its path's end: the start marker's effect (<c>StartP</c>) plays.</summary>
    public bool AtPathEnd { get; private set; }

    /// <summary>The car stopped on its spot: the park effect (<c>P2</c>) played and the rim shows the pair colour.</summary>
    public bool Parked { get; private set; }

    /// <summary>When (<see cref="Time"/>) the car last stopped on its spot and the park effect (<c>P2</c>) played.</summary>
    public float? ParkedAt { get; private set; }

    /// <summary>Seconds of physics steps since the pair was made.</summary>
    public float Time { get; private set; }

    /// <summary>How far the car has driven along its path.</summary>
    public float DrivenDistance => _distance;

    /// <summary>The car was knocked away by a contact; it slides and spins to rest.</summary>
    public bool Crashed => !Car.IsKinematic;

    public bool TutorialRunning => _tutorialSequence is not null;

    /// <summary>The tutorial hand: where it is, how opaque, and whether its finger is down.</summary>
    public Vector2 HandPosition { get; private set; }

    public float HandAlpha { get; private set; }

    public bool HandPressed { get; private set; }

    public GameEntity? Entity { get; private set; }

    public DrawBox Box => Car.Box;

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
        Car.Place(Start, StartAngle);
        StartingSpot = Start;
        var seen = contexts.game.DrawModeLevelSeenOrDefault(0);
        if (DrawModeDayUserDataSystem.IsTutorial && seen <= 1) StartTutorial();
        else StopTutorial();
    }

    /// <summary>Unlinks the pair and destroys its entity.</summary>
    public void Close()
    {
        StopTutorial();
        if (Entity is { isEnabled: true } entity) entity.Destroy();
        Entity = null;
        _contexts = null;
    }

    /// <summary>
    /// The drawing tutorial, looping: the hand appears over the car's start and fades in over 0.2 s, presses, and after
    /// 0.2 s draws the line along <see cref="TutorialPath"/> in 2 s; after 0.2 s it lifts, fades out over 0.2 s, the
    /// line goes and it begins again.
    /// </summary>
    public void StartTutorial(TweenManager? tweens = null)
    {
        StopTutorial();
        var manager = tweens ?? TweenManager.Current;
        var path = new InterpolationTable(TutorialPath);
        var sequence = manager.Sequence();
        sequence.AppendCallback(() =>
        {
            HandPosition = Start;
            HandAlpha = 0;
            HandPressed = false;
        });
        sequence.Append(manager.To(() => HandAlpha, a => HandAlpha = a, 1, TutorialFade));
        sequence.AppendCallback(() => HandPressed = true);
        sequence.AppendInterval(TutorialPause);
        sequence.Append(manager.Virtual(0, 1, TutorialDraw, t =>
        {
            // The loop's restart rewinds the move too; only the pressed finger draws.
            if (!HandPressed) return;
            HandPosition = path.Evaluate(t).Point;
            _line.Add(HandPosition);
        }));
        sequence.AppendInterval(TutorialPause);
        sequence.AppendCallback(() => HandPressed = false);
        sequence.Append(manager.To(() => HandAlpha, a => HandAlpha = a, 0, TutorialFade));
        sequence.AppendCallback(_line.Clear);
        sequence.SetLoops(-1);
        _tutorialSequence = sequence;
    }

    public const float TutorialFade = 0.2f;
    public const float TutorialPause = 0.2f;
    public const float TutorialDraw = 2;

    /// <summary>Stops the tutorial: the hand goes transparent and the line it drew goes.</summary>
    public void StopTutorial()
    {
        _tutorialSequence?.Kill();
        _tutorialSequence = null;
        _line.Clear();
        HandAlpha = 0;
        HandPressed = false;
    }

    /// <summary>
    /// The line over the path: as many vertices as the path has points, vertex i at share i of the path's length, so
    /// the last lies one share short of the end.
    /// </summary>
    public void RedrawLine()
    {
        _line.Clear();
        if (_points.Count == 0) return;
        if (_points.Count == 1)
        {
            _line.Add(_points[0]);
            return;
        }
        var table = new InterpolationTable(_points);
        for (var i = 0; i < _points.Count; i++) _line.Add(table.Evaluate(i / (float)_points.Count).Point);
    }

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
            Logger.Info("VAR");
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
        RedrawLine();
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
        RedrawLine();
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
        _line.Clear();
        Car.Place(Start, StartAngle);
        TrailShown = false;
        _canDrive = false;
        _canDrag = true;
    }

    public void OnAnyDrawModeReset(GameEntity entity)
    {
        Car.Place(Start, StartAngle);
        if (Entity is { isEnabled: true } own) own.isDrawModeFinish = false;
        _distance = 0;
        _canDriveOld = _canDrive;
        _canDrive = false;
        ParkingSpot.IncompleteColor();
        Parked = false;
        TrailShown = false;
        AtPathEnd = false;
        _canDrag = true;
    }

    /// <summary>Answers the drive's start with nothing; a pair registers for the reset and the drive-again events only.</summary>
    public void OnAnyDrawModeDrive(GameEntity entity)
    {
    }

    /// <summary>Would stop the path-end effect on a fail; a pair registers no listener for it, so it never runs.</summary>
    public void OnAnyDrawModeFail(GameEntity entity) => AtPathEnd = false;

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
        Time += step;
        if (Crashed)
        {
            Car.PhysicsStep(step);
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
            Car.Position = point.Point;
            if (point.Tangent.LengthSquared() > 1e-10f) Car.Angle = TurnTowards(Car.Angle, MathF.Atan2(point.Tangent.Y, point.Tangent.X), TurnShare);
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
            ParkingSpot.CompleteColor();
            Parked = true;
            ParkedAt = Time;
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
}
