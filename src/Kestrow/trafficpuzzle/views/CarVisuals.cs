/*
 * Builds, pools and animates the models that cars are drawn with. CarVisualPool.Take maps a car
 * type to a look, has CarVisuals.Build make it on first use, shows it and paints it through
 * SetCarType; Return hides it again. In between, the owner fires the CarVisual hooks and the
 * subclasses answer with tween sequences. The lunge against an obstacle moves the visual's own
 * transform and ends by zeroing it, so an owner must place and turn the parent instead. Kill
 * callbacks restore the pose a sequence changed, which is why an animation kills its predecessor
 * before reading start values.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Puzzle.Views;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The model of one car (its body and wheels) with the small animations that give it its feel; the car view and
/// the next-car preview call it. The base does nothing: every call is a hook for the looks below. Modelled in the
/// car's frame: x along its heading, y to its left, −z up from the board.
/// </summary>
public class CarVisual : SceneComponent
{
    /// <summary>The footprint in cells as the template sets it.</summary>
    public Vector2 StoredSize = Vector2.One;

    /// <summary>
    /// DefaultCarVisual replaces this with a value worked out from CarSize and the present
    /// rotation, without reading StoredSize.
    /// </summary>
    public virtual Vector2 Size => StoredSize;

    public virtual void SetCarType(CarType type)
    {
    }

    public virtual void StartDriving()
    {
    }

    /// <summary>The car stopped against something of <paramref name="obstacleSize"/>; with a visit's <paramref name="contexts"/> its effects show.</summary>
    public virtual void HitObstacle(Vector2 obstacleSize, Contexts? contexts = null)
    {
    }

    public virtual void Spawn()
    {
    }

    public virtual void ActivateBooster(Contexts? contexts = null)
    {
    }

    /// <summary>
    /// The direction is given on the board, not in the car's frame; an override has to turn it by
    /// the inverse of the car's rotation.
    /// </summary>
    public virtual void Hit(CardinalDirection direction)
    {
    }

    /// <summary>Puts every renderer of the visual on <paramref name="layer"/> (the preview camera draws only its own).</summary>
    public void SetLayer(int layer)
    {
        // True includes inactive children, so a hidden part such as the rocket's flame is already
        // on the right layer when it is switched on later.
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(true)) renderer.Layer = layer;
    }
}

/// <summary>
/// The shared animations: a lean back when the car starts, a lunge and squash against what stops it, a hop when it
/// comes into view and a wobble when another car bumps into it. Every tween has the visual as its target; returning
/// the visual (deactivating it) kills them and rests the body.
/// </summary>
public class DefaultCarVisual : CarVisual
{
    /// <summary>The lean of the body at tilt 1, in degrees.</summary>
    public const float TiltDegrees = 7f;

    /// <summary>
    /// Body and wheels are separate so that they can hop at slightly different times; either may be
    /// null, and the animations that need it then return early.
    /// </summary>
    public Transform? CarBody;
    public Transform? CarWheels;
    /// <summary>
    /// Parent of the body but not of the wheels, so a lean leaves the wheels flat on the board.
    /// Hits and hops animate the body itself, so they add to the lean instead of overwriting it.
    /// </summary>
    public Transform? TiltNode;

    /// <summary>Length along the heading and width, in cells.</summary>
    public Vector2 CarSize = new(0.82f, 0.6f);

    /// <summary>
    /// Shared by StartDriving and HitObstacle, which both drive the tilt: starting one kills the
    /// other, so they don't write it at the same time.
    /// </summary>
    private Tween? _tiltTween;
    private Tween? _spawnTween;
    private Tween? _hitTween;

    public float Tilt { get; private set; }

    protected static TweenManager Tweens => TweenManager.Current;

    /// <summary>The footprint on the board as the car is turned now.</summary>
    public override Vector2 Size
    {
        get
        {
            // Components can be negative, because the vector is rotated and not made absolute: a
            // car of (0.82, 0.6) turned 90° about z gives (-0.6, 0.82).
            var turned = Vector3.Transform(new Vector3(CarSize.X, CarSize.Y, 0), Transform.Rotation);
            return new Vector2(turned.X, turned.Y);
        }
    }

    public void SetTilt(float tilt)
    {
        Tilt = tilt;
        // A positive turn about y swings the nose (+x) towards −z, which is up, so tilt 1 lifts it
        // by 7° and a negative tilt dips it. Tilt itself is recorded even when there is no node to
        // turn.
        if (TiltNode is not null) TiltNode.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, tilt * TiltDegrees * MathF.PI / 180f);
    }

    public override void StartDriving()
    {
        _tiltTween?.Kill();
        // Nothing here brings the tilt back: the car stays leaned at 1 until HitObstacle swings it
        // to 0 or deactivation clears it.
        _tiltTween = Tweens.Virtual(0, 1, 0.1f, SetTilt).SetEase(Ease.InQuad).SetTarget(this);
    }

    /// <summary>The lunge forward against what stopped the car: less into a wide obstacle, more into a narrow one.</summary>
    public static float HitOffset(float carLength, float obstacleLengthAlongHeading) =>
        (1 - 0.8f * carLength) * 0.5f + MathF.Max((1 - MathF.Abs(obstacleLengthAlongHeading)) * 0.5f, 0);

    public override void HitObstacle(Vector2 obstacleSize, Contexts? contexts = null)
    {
        // Only the x component is used, and HitOffset drops its sign. For a car turned 90°, an
        // obstacle of (2, 1) becomes (-1, 2) and so counts as 1 long.
        var turned = Vector3.Transform(new Vector3(obstacleSize.X, obstacleSize.Y, 0), Transform.Rotation);
        // For a car 0.82 long, an obstacle 1 cell or longer gives (1 − 0.656) × 0.5 = 0.172. One
        // 0.6 long adds (1 − 0.6) × 0.5 = 0.2, so the lunge grows to 0.372.
        var offset = HitOffset(CarSize.X, turned.X);
        // If a hit is still running, its kill callback puts position and scale back to rest. A
        // killed lean has no such callback and leaves the tilt where it was.
        _tiltTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        // Sparks where the car's nose meets what stopped it.
        if (contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c
            && c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.CarHitEffect is { } hit && BoardViews.TakeEffect(c, hit) is { } spark)
            spark.Transform.Position = Transform.Position + Vector3.Transform(new Vector3(CarSize.X * 0.5f + offset, 0, -0.5f), Transform.Rotation);
        // Lunge and squash both peak at 0.1 s and are undone by 0.4 s; the tilt swings on until
        // 0.65 s and decides when the sequence ends. The setters replace X alone, so the other
        // components keep their values.
        sequence.Insert(0, Tweens.Virtual(0, offset, 0.1f, x => Transform.LocalPosition = Transform.LocalPosition with { X = x }).SetEase(Ease.OutQuad));
        sequence.Insert(0.03f, Tweens.Virtual(1, 0.8f, 0.07f, x => Transform.LocalScale = Transform.LocalScale with { X = x }).SetEase(Ease.OutQuad));
        // Starts from 1, the lean StartDriving ends at, whatever the tilt is now. The elastic ease
        // overshoots 0, so the nose dips before it settles.
        sequence.Insert(0.05f, Tweens.Virtual(1, 0, 0.6f, SetTilt).SetEase(Ease.OutElastic));
        sequence.Insert(0.1f, Tweens.Virtual(offset, 0, 0.3f, x => Transform.LocalPosition = Transform.LocalPosition with { X = x }));
        sequence.Insert(0.1f, Tweens.Virtual(0.8f, 1, 0.3f, x => Transform.LocalScale = Transform.LocalScale with { X = x }));
        // The same reset serves both ends, so a hit cut short doesn't leave the car shifted or
        // squashed.
        sequence.OnComplete(ResetOwn).OnKill(ResetOwn);
        _tiltTween = sequence;
    }

    public override void Spawn()
    {
        if (CarBody is null || CarWheels is null) return;
        foreach (var part in new[] { CarWheels, CarBody })
        {
            // Zero scale hides the part until its hop grows it. The body's hop starts 0.03 s after
            // the wheels', and without this the body would stand there at full size in the
            // meantime.
            part.LocalScale = Vector3.Zero;
            part.LocalPosition = new Vector3(0, 0, -0.16f);
        }
        _spawnTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        Hop(sequence, CarWheels, 0);
        Hop(sequence, CarBody, 0.03f);
        // Resets wheels as well as body, since the sequence moves both; an interrupted spawn would
        // otherwise leave a part small or in the air.
        sequence.OnComplete(ResetParts).OnKill(ResetParts);
        _spawnTween = sequence;
    }

    /// <summary>Up to −0.2 while growing to full size, down again, then a squash as it lands.</summary>
    protected static void Hop(Sequence sequence, Transform part, float at)
    {
        // The starting height is read while the sequence is being built, not when the tween
        // begins, so the part must be in place before Hop is called.
        sequence.Insert(at, Tweens.Virtual(part.LocalPosition.Z, -0.2f, 0.1f, z => part.LocalPosition = part.LocalPosition with { Z = z }));
        sequence.Insert(at, part.DOScale(Vector3.One, 0.1f, Tweens).SetEase(Ease.OutBack));
        sequence.Insert(at + 0.1f, Tweens.Virtual(-0.2f, 0, 0.125f, z => part.LocalPosition = part.LocalPosition with { Z = z }).SetEase(Ease.InQuad));
        // 0.1 s up plus 0.125 s down puts the landing at 0.225 s after the start; change one of
        // those durations and this offset has to follow.
        sequence.Insert(at + 0.225f, Squash(part));
    }

    /// <summary>
    /// Changes the height alone: z scale is 1 − 0.3 × the punch offset, so an offset of 0.5 gives
    /// 0.85. The ease is linear because Punch already shapes the movement, and the end sets exactly
    /// 1 so that no remainder stays.
    /// </summary>
    protected static Tween Squash(Transform part) =>
        Tweens.Virtual(0, 1, 0.125f, t => part.LocalScale = Vector3.One + new Vector3(0, 0, -0.3f) * Punch.Offset(t, 10, 1))
            .SetEase(Ease.Linear).OnComplete(() => part.LocalScale = Vector3.One);

    public override void Hit(CardinalDirection direction)
    {
        if (CarBody is null) return;
        var step = direction.ToVector2Int();
        // Undoes the car's own rotation, so that the push is expressed as along (x) or across (y)
        // the car.
        var local = Vector3.Transform(new Vector3(step.x, step.y, 0), Quaternion.Inverse(Transform.Rotation));
        // For a push (x, y, 0) the cross product with the x axis is (0, 0, −y), so only the
        // sideways part counts. A push to the car's left, (0, 1, 0), turns the body −6° about z; a
        // push straight along the heading gives no turn at all.
        var euler = Vector3.Cross(local, Vector3.UnitX) * 6f * MathF.PI / 180f;
        // The arguments are rotations about y, x and z in that order, hence the order of the
        // components.
        var target = Quaternion.CreateFromYawPitchRoll(euler.Y, euler.X, euler.Z);
        var body = CarBody;
        _hitTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(body.DOLocalRotateQuaternion(target, 0.1f, Tweens).SetEase(Ease.OutQuad));
        sequence.Append(body.DOLocalRotateQuaternion(Quaternion.Identity, 0.2f, Tweens).SetEase(Ease.OutBounce));
        sequence.OnComplete(ResetBody).OnKill(ResetBody);
        _hitTween = sequence;
    }

    /// <summary>
    /// Tweens go first, or one could write to the pose after it was rested. The explicit resets are
    /// needed as well: a kill callback runs just for a live tween, and the lean from StartDriving
    /// has none.
    /// </summary>
    protected override void OnDeactivated()
    {
        Tweens.Kill(this);
        ResetParts();
        SetTilt(0);
        ResetOwn();
    }

    /// <summary>
    /// Also clears position and scale, not just the rotation a hit changes. The tilt is kept,
    /// because it sits on TiltNode.
    /// </summary>
    protected void ResetBody()
    {
        if (CarBody is null) return;
        CarBody.LocalPosition = Vector3.Zero;
        CarBody.LocalRotation = Quaternion.Identity;
        CarBody.LocalScale = Vector3.One;
    }

    protected void ResetParts()
    {
        ResetBody();
        if (CarWheels is null) return;
        CarWheels.LocalPosition = Vector3.Zero;
        CarWheels.LocalRotation = Quaternion.Identity;
        CarWheels.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Leaves the local rotation alone; the animations here don't change it, and Take sets it.
    /// </summary>
    private void ResetOwn()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }
}

/// <summary>A car whose paint and windows take the colours of its type.</summary>
public class ColoringCarVisual : DefaultCarVisual
{
    /// <summary>
    /// Only parts in these two lists are repainted. Others, such as the ambulance's cross or the
    /// police car's door, keep the colour they were built with.
    /// </summary>
    public readonly List<MeshRenderer> Renderer = new();
    public readonly List<MeshRenderer> WindowRenderer = new();

    public override void SetCarType(CarType type)
    {
        // Keeps each material's own alpha, so recolouring doesn't make a see-through part opaque.
        foreach (var paint in Renderer) paint.Material.Color = CarVisuals.CarColor(type) with { A = paint.Material.Color.A };
        foreach (var window in WindowRenderer) window.Material.Color = CarVisuals.WindowColor(type) with { A = window.Material.Color.A };
    }
}

/// <summary>
/// The disco truck: its ball stays white until the booster runs, then rises, grows, spins and takes the colour the
/// truck pulls towards it.
/// </summary>
public sealed class DiscoTruckCarVisual : DefaultCarVisual
{
    public static readonly Color FromColor = new(1, 1, 1, 1);

    public Transform? DiscoBall;
    public readonly List<MeshRenderer> DiscoBallRenderer = new();

    /// <summary>
    /// The rest pose that RestBall returns to and the rise is measured from; it is zero until
    /// Remember has run.
    /// </summary>
    private Vector3 _initialDiscoBallPosition;
    private Tween? _activateBoosterTween;
    /// <summary>
    /// The colour the ball fades to when the booster runs. It starts as white, so without a colour
    /// from SetCarType the fade shows no change.
    /// </summary>
    private Color _toColor = FromColor;

    public Color BallColor { get; private set; } = FromColor;

    /// <summary>
    /// Call this after the ball has been placed and before its booster first runs; otherwise
    /// RestBall would drop the ball to its parent's origin.
    /// </summary>
    public void Remember()
    {
        if (DiscoBall is not null) _initialDiscoBallPosition = DiscoBall.LocalPosition;
    }

    public void SetColor(Color color)
    {
        BallColor = color;
        foreach (var renderer in DiscoBallRenderer) renderer.Material.Color = color;
    }

    /// <summary>
    /// The two branches differ in timing: the truck's own type whitens the ball at once, while
    /// another type is just stored as the target. A caller therefore passes the pulled colour
    /// before ActivateBooster, and the ball keeps its present colour until then.
    /// </summary>
    public override void SetCarType(CarType type)
    {
        if (type == CarType.DiscoTruck) SetColor(FromColor);
        else _toColor = CarVisuals.CarColor(type);
    }

    public override void ActivateBooster(Contexts? contexts = null)
    {
        // Returns before an effect is taken, so there is nothing to give back.
        if (DiscoBall is not { } ball) return;
        SetColor(FromColor);
        // Glints thrown from the ball while it spins; they go back with the ball's rest.
        var glints = contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c
            && c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.BoosterDiscoTruckEffect is { } effect ? BoardViews.TakeEffect(c, effect, ball) : null;
        // Read now and captured by Rest, which runs later and must return the effect with the
        // number it had when taken.
        var use = glints?.Use ?? 0;
        // Its kill callback puts the ball back at rest, so the height and scale the new sequence
        // starts from are not those of a half-finished rise.
        _activateBoosterTween?.Kill();
        // Copied so that a SetCarType during the animation doesn't change the colour halfway.
        var to = _toColor;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Insert(0, Tweens.Virtual(0, 1, 0.75f, t => SetColor(Color.Lerp(FromColor, to, t))).SetEase(Ease.Linear));
        // Up is −z: built at −0.42, the ball rises to −0.92 while it doubles in size and takes its
        // colour.
        sequence.Insert(0, Tweens.Virtual(ball.LocalPosition.Z, _initialDiscoBallPosition.Z - 0.5f, 0.75f, z => ball.LocalPosition = ball.LocalPosition with { Z = z }));
        sequence.Insert(0, ball.DOScale(2f, 0.75f, Tweens));
        // Two full turns over 1.5 s. This is the longest tween, so it decides when Rest runs.
        sequence.Insert(0, Tweens.Virtual(0, 720, 1.5f, a => ball.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f)).SetEase(Ease.InQuad));
        // Begins when the growth ends at 0.75 s and wobbles around the size 2 reached there; a
        // change to that scale must be made in both places.
        sequence.Insert(0.75f, Tweens.Virtual(0, 1, 0.5f, t => ball.LocalScale = new Vector3(2) + new Vector3(0.15f) * Punch.Offset(t, 10, 1)).SetEase(Ease.Linear));
        // Rest must run on a kill too, or returning the truck in mid-spin would keep the glints
        // out of their pool.
        sequence.OnComplete(Rest).OnKill(Rest);
        _activateBoosterTween = sequence;

        void Rest()
        {
            RestBall();
            glints?.ReturnToPool(use);
        }
    }

    /// <summary>
    /// The colour is left alone, so the ball keeps the pulled colour after the booster; SetCarType
    /// with DiscoTruck or the next ActivateBooster makes it white again.
    /// </summary>
    private void RestBall()
    {
        if (DiscoBall is null) return;
        DiscoBall.LocalPosition = _initialDiscoBallPosition;
        DiscoBall.LocalScale = Vector3.One;
        DiscoBall.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>The rainbow van: striped in every colour as a booster, painted in one colour once it has changed a car.</summary>
public sealed class RainbowVanCarVisual : DefaultCarVisual
{
    public readonly List<MeshRenderer> Renderer = new();
    public readonly List<MeshRenderer> WindowRenderer = new();
    public SceneObject? RainbowStripes;

    private Tween? _jumpSpinTween;

    /// <summary>
    /// Reads the stripes' own switch, so it can be true while the whole visual is hidden; false
    /// when there are no stripes.
    /// </summary>
    public bool ShowsRainbow => RainbowStripes?.ActiveSelf ?? false;

    public override void SetCarType(CarType type)
    {
        // Any other type means the van now stands for a normal car: the stripes go and the shell
        // takes that type's paint.
        var rainbow = type == CarType.RainbowVan;
        RainbowStripes?.SetActive(rainbow);
        foreach (var paint in Renderer) paint.Material.Color = (rainbow ? CarVisuals.VanWhite : CarVisuals.CarColor(type)) with { A = paint.Material.Color.A };
        foreach (var window in WindowRenderer) window.Material.Color = CarVisuals.WindowColor(type) with { A = window.Material.Color.A };
    }

    /// <summary>A squash, a jump with a full turn, and a second hop.</summary>
    public override void ActivateBooster(Contexts? contexts = null)
    {
        if (CarBody is not { } body || CarWheels is not { } wheels) return;
        // The tweens below start from fixed values (height 0, full scale), so the parts are
        // brought to that pose first, whatever a spawn or hit had done to them.
        ResetParts();
        _jumpSpinTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        // Each pass has its own part variable, so the lambdas of the wheels and of the body keep
        // to their own part. The body trails by 0.03 s.
        foreach (var (part, at) in new[] { (wheels, 0f), (body, 0.03f) })
        {
            sequence.Insert(at, Squash(part));
            // Times after the part's start: squash 0–0.125 s, rise 0.225–0.325 s, turn 0.225–0.525
            // s, fall 0.53–0.63 s, second squash 0.755–0.88 s. The part hangs at the top while the
            // turn finishes.
            sequence.Insert(at + 0.225f, Tweens.Virtual(0, -0.2f, 0.1f, z => part.LocalPosition = part.LocalPosition with { Z = z }));
            // Ends on 360°, the same pose as 0°, so the reset to no rotation at the end isn't seen
            // as a jump.
            sequence.Insert(at + 0.225f, Tweens.Virtual(0, 360, 0.3f, a => part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f)));
            sequence.Insert(at + 0.53f, Tweens.Virtual(-0.2f, 0, 0.1f, z => part.LocalPosition = part.LocalPosition with { Z = z }).SetEase(Ease.InQuad));
            sequence.Insert(at + 0.755f, Squash(part));
        }
        sequence.OnComplete(ResetParts).OnKill(ResetParts);
        _jumpSpinTween = sequence;
    }
}

/// <summary>The rocket car: a little exhaust while it drives normally, a stretch and a flame once its booster runs.</summary>
public sealed class RocketCarVisual : DefaultCarVisual
{
    public SceneObject? DefaultDriveParticles;
    public SceneObject? RocketFireParticles;

    private Tween? _boosterTween;

    /// <summary>
    /// Puts the exhaust back after a booster run: ActivateBooster leaves the flame on, and the pool
    /// hands out the same visual again.
    /// </summary>
    protected override void OnActivated()
    {
        DefaultDriveParticles?.SetActive(true);
        RocketFireParticles?.SetActive(false);
    }

    public override void ActivateBooster(Contexts? contexts = null)
    {
        if (CarBody is not { } body) return;
        _boosterTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        // Shorter along the heading (0.6) and fatter across and upwards (1.6) while the body draws
        // back 0.6 cells; from 0.2 s it snaps back to normal within 0.1 s.
        sequence.Insert(0, body.DOScale(new Vector3(0.6f, 1.6f, 1.6f), 0.2f, Tweens).SetEase(Ease.OutCirc));
        sequence.Insert(0, Tweens.Virtual(0, -0.6f, 0.2f, x => body.LocalPosition = body.LocalPosition with { X = x }).SetEase(Ease.OutCirc));
        // A sideways shake of four full swings that widen as v grows: at v = 0.8125 the sine is 1
        // and y is about 0.081. At v = 1 the sine is back at 0, so the body ends on its centre
        // line.
        sequence.Insert(0, Tweens.Virtual(0, 1, 0.2f, v => body.LocalPosition = body.LocalPosition with { Y = v * 0.1f * MathF.Sin(8 * MathF.PI * v) }).SetEase(Ease.OutCirc));
        sequence.Insert(0.2f, body.DOScale(Vector3.One, 0.1f, Tweens).SetEase(Ease.OutExpo));
        sequence.Insert(0.2f, Tweens.Virtual(-0.6f, 0, 0.1f, x => body.LocalPosition = body.LocalPosition with { X = x }).SetEase(Ease.OutExpo));
        sequence.OnComplete(ResetBody).OnKill(ResetBody);
        _boosterTween = sequence;
        // Not undone when the sequence ends; the flame burns on until the visual is activated
        // again.
        DefaultDriveParticles?.SetActive(false);
        RocketFireParticles?.SetActive(true);
    }
}

/// <summary>
/// The looks per car type and their colours: each type's visual is built once from boxes and cylinders, then kept
/// in its owner's <see cref="CarVisualPool"/>.
/// </summary>
public static class CarVisuals
{
    public static readonly Color VanWhite = Color.FromHex("#F4F1EA");
    /// <summary>
    /// Build makes one stripe per entry, 0.1 apart from x = −0.3, so six entries end at 0.2.
    /// Further colours would run on towards the windshield at 0.33.
    /// </summary>
    private static readonly Color[] Rainbow = [Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA")];
    private static readonly Color Siren = Color.FromHex("#E53935");
    private static readonly Color SirenBlue = Color.FromHex("#2979FF");
    private static readonly Color Flame = Color.FromHex("#FFB300");
    private static readonly Color Smoke = Color.FromHex("#CFD8DC");
    private static readonly Color Chrome = Color.FromHex("#B0BEC5");

    public static Color CarColor(CarType type) => BoardModels.CarColor(type);

    /// <summary>Windows are glass, tinted darker on the police car.</summary>
    public static Color WindowColor(CarType type) => type == CarType.PoliceCar ? Color.FromHex("#90A4AE") : BoardModels.Glass;

    /// <summary>Which look a car type takes: every colour car (and the police car and ambulance) share the painted one.</summary>
    public static int TemplateOf(CarType type) => type switch
    {
        CarType.Ambulance => 1,
        CarType.PoliceCar => 2,
        CarType.RainbowVan => 3,
        CarType.Rocket => 4,
        CarType.DiscoTruck => 5,
        _ => 0,
    };

    /// <summary>
    /// Must be one more than the highest number TemplateOf returns, because CarVisualPool sizes its
    /// array by it and indexes with that number.
    /// </summary>
    public const int TemplateCount = 6;

    /// <summary>A fresh visual of <paramref name="template"/> on <paramref name="layer"/>.</summary>
    public static CarVisual Build(int template, int layer)
    {
        var root = new SceneObject("CarVisual" + template);
        // Wheels hang from the root and the body from the tilt node, which is what lets SetTilt
        // lean the body alone.
        var wheels = Node(root.Transform, "Wheels");
        var tilt = Node(root.Transform, "Tilt");
        var body = Node(tilt, "Body");
        foreach (var (x, y) in new[] { (0.26f, 0.31f), (-0.26f, 0.31f), (0.26f, -0.31f), (-0.26f, -0.31f) })
            Part(wheels, "Wheel", Meshes.Wheel, BoardModels.Tyre, new Vector3(x, y, -0.1f), layer);
        DefaultCarVisual visual;
        // The numbers are those of TemplateOf. Templates 0, 1 and 2 share the default branch,
        // which picks their differing parts; a new look needs a number there, a case here and a
        // higher TemplateCount.
        switch (template)
        {
            case 3:
            {
                var van = root.AddComponent<RainbowVanCarVisual>();
                van.Renderer.Add(Part(body, "Shell", Meshes.VanShell, VanWhite, new Vector3(0, 0, -0.27f), layer));
                van.WindowRenderer.Add(Part(body, "Windshield", Meshes.Windshield, BoardModels.Glass, new Vector3(0.33f, 0, -0.4f), layer));
                var stripes = Node(body, "Rainbow");
                for (var i = 0; i < Rainbow.Length; i++)
                    Part(stripes, "Stripe", Meshes.Stripe, Rainbow[i], new Vector3(-0.3f + i * 0.1f, 0, -0.535f), layer);
                van.RainbowStripes = stripes.SceneObject;
                visual = van;
                break;
            }
            case 4:
            {
                var rocket = root.AddComponent<RocketCarVisual>();
                // Fixed when built: RocketCarVisual doesn't override SetCarType, so its paint
                // doesn't follow the type.
                Part(body, "Shell", Meshes.RocketShell, CarColor(CarType.Rocket), new Vector3(0.02f, 0, -0.22f), layer);
                Part(body, "Nose", Meshes.Nose, Chrome, new Vector3(0.38f, 0, -0.22f), layer);
                Part(body, "FinLeft", Meshes.Fin, Chrome, new Vector3(-0.28f, 0.26f, -0.3f), layer);
                Part(body, "FinRight", Meshes.Fin, Chrome, new Vector3(-0.28f, -0.26f, -0.3f), layer);
                Part(body, "Windshield", Meshes.Bubble, BoardModels.Glass, new Vector3(0.08f, 0, -0.4f), layer);
                var smoke = Node(body, "Exhaust");
                Part(smoke, "Puff", Meshes.Puff, Smoke, new Vector3(-0.5f, 0, -0.22f), layer);
                var fire = Node(body, "Fire");
                Part(fire, "Flame", Meshes.Flame, Flame, new Vector3(-0.62f, 0, -0.22f), layer);
                rocket.DefaultDriveParticles = smoke.SceneObject;
                rocket.RocketFireParticles = fire.SceneObject;
                // Needed for the first showing: the component was added before its two particle
                // fields were set, so an activation at that moment would have found them null and
                // switched nothing.
                fire.SceneObject.SetActive(false);
                visual = rocket;
                break;
            }
            case 5:
            {
                var truck = root.AddComponent<DiscoTruckCarVisual>();
                Part(body, "Cab", Meshes.Cab, CarColor(CarType.DiscoTruck), new Vector3(0.26f, 0, -0.24f), layer);
                Part(body, "Bed", Meshes.Bed, Color.FromHex("#AD1457"), new Vector3(-0.14f, 0, -0.16f), layer);
                Part(body, "Windshield", Meshes.Windshield, BoardModels.Glass, new Vector3(0.4f, 0, -0.36f), layer);
                var ball = Node(body, "DiscoBall");
                ball.LocalPosition = new Vector3(-0.14f, 0, -0.42f);
                // Ball and band are both listed so that SetColor changes them together.
                truck.DiscoBallRenderer.Add(Part(ball, "Ball", Meshes.Ball, DiscoTruckCarVisual.FromColor, Vector3.Zero, layer));
                truck.DiscoBallRenderer.Add(Part(ball, "Band", Meshes.BallBand, DiscoTruckCarVisual.FromColor, Vector3.Zero, layer));
                truck.DiscoBall = ball;
                // Has to follow both the placing of the ball and the assignment of DiscoBall,
                // since it does nothing while that field is null.
                truck.Remember();
                visual = truck;
                break;
            }
            default:
            {
                var car = root.AddComponent<ColoringCarVisual>();
                // Red is just the starting paint; Take calls SetCarType before it hands the visual
                // over.
                car.Renderer.Add(Part(body, "Shell", template == 1 ? Meshes.VanShell : Meshes.Shell, CarColor(CarType.Red), new Vector3(0, 0, template == 1 ? -0.27f : -0.2f), layer));
                if (template != 1) car.Renderer.Add(Part(body, "Roof", Meshes.Roof, CarColor(CarType.Red), new Vector3(-0.06f, 0, -0.42f), layer));
                car.WindowRenderer.Add(Part(body, "Windshield", Meshes.Windshield, BoardModels.Glass, new Vector3(template == 1 ? 0.33f : 0.17f, 0, template == 1 ? -0.4f : -0.42f), layer));
                // The ambulance has the tall van shell and no separate roof, so its cross and
                // light sit higher up; these parts are not in Renderer and stay red.
                if (template == 1)
                {
                    Part(body, "CrossA", Meshes.CrossBar, Siren, new Vector3(-0.08f, 0, -0.54f), layer);
                    Part(body, "CrossB", Meshes.CrossBarSide, Siren, new Vector3(-0.08f, 0, -0.54f), layer);
                    Part(body, "Light", Meshes.Light, Siren, new Vector3(0.22f, 0, -0.56f), layer);
                }
                if (template == 2)
                {
                    // At 0.62 the door block is wider than the 0.6 shell it shares a centre with,
                    // so the white shows on the sides and not inside the body.
                    Part(body, "Door", Meshes.Door, Color.White, new Vector3(0, 0, -0.2f), layer);
                    Part(body, "SirenRed", Meshes.Light, Siren, new Vector3(-0.06f, 0.1f, -0.55f), layer);
                    Part(body, "SirenBlue", Meshes.Light, SirenBlue, new Vector3(-0.06f, -0.1f, -0.55f), layer);
                }
                visual = car;
                break;
            }
        }
        visual.CarBody = body;
        visual.CarWheels = wheels;
        visual.TiltNode = tilt;
        // Same for each look, so Size and HitOffset give equal results for the rocket and a plain
        // car, although their shells differ in length.
        visual.CarSize = new Vector2(0.82f, 0.6f);
        return visual;
    }

    /// <summary>
    /// With worldPositionStays false the node takes its place relative to the parent and so starts
    /// at the parent's origin.
    /// </summary>
    private static Transform Node(Transform parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj.Transform;
    }

    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, int layer)
    {
        var part = BoardModels.Part(parent, name, mesh, color, position);
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.Layer = layer;
        return renderer;
    }

    /// <summary>The shapes, made once and shared by every visual.</summary>
    private static class Meshes
    {
        public static readonly Mesh Wheel = MeshFactory.Box(new Vector3(0.2f, 0.06f, 0.2f));
        public static readonly Mesh Shell = MeshFactory.RoundedBox(new Vector3(0.82f, 0.6f, 0.28f), 0.1f, 3);
        public static readonly Mesh Roof = MeshFactory.RoundedBox(new Vector3(0.42f, 0.5f, 0.2f), 0.08f, 2);
        public static readonly Mesh VanShell = MeshFactory.RoundedBox(new Vector3(0.84f, 0.6f, 0.46f), 0.1f, 3);
        public static readonly Mesh Windshield = MeshFactory.Box(new Vector3(0.06f, 0.46f, 0.16f));
        public static readonly Mesh Stripe = MeshFactory.Box(new Vector3(0.1f, 0.58f, 0.02f));
        public static readonly Mesh CrossBar = MeshFactory.Box(new Vector3(0.3f, 0.09f, 0.03f));
        public static readonly Mesh CrossBarSide = MeshFactory.Box(new Vector3(0.09f, 0.3f, 0.03f));
        public static readonly Mesh Light = MeshFactory.Box(new Vector3(0.1f, 0.14f, 0.08f));
        public static readonly Mesh Door = MeshFactory.Box(new Vector3(0.34f, 0.62f, 0.12f));
        public static readonly Mesh RocketShell = MeshFactory.RoundedBox(new Vector3(0.66f, 0.44f, 0.3f), 0.14f, 3);
        public static readonly Mesh Nose = MeshFactory.RoundedBox(new Vector3(0.14f, 0.36f, 0.24f), 0.1f, 2);
        public static readonly Mesh Fin = MeshFactory.Box(new Vector3(0.22f, 0.08f, 0.3f));
        public static readonly Mesh Bubble = MeshFactory.RoundedBox(new Vector3(0.26f, 0.28f, 0.16f), 0.08f, 2);
        public static readonly Mesh Puff = MeshFactory.RoundedBox(new Vector3(0.14f, 0.14f, 0.14f), 0.07f, 2);
        public static readonly Mesh Flame = MeshFactory.RoundedBox(new Vector3(0.34f, 0.2f, 0.2f), 0.1f, 2);
        public static readonly Mesh Cab = MeshFactory.RoundedBox(new Vector3(0.3f, 0.6f, 0.4f), 0.08f, 2);
        public static readonly Mesh Bed = MeshFactory.RoundedBox(new Vector3(0.52f, 0.6f, 0.22f), 0.06f, 2);
        public static readonly Mesh Ball = MeshFactory.RoundedBox(new Vector3(0.26f, 0.26f, 0.26f), 0.13f, 4);
        public static readonly Mesh BallBand = MeshFactory.Box(new Vector3(0.28f, 0.04f, 0.04f));
    }
}

/// <summary>
/// The car visuals one owner (a car view, the next-car preview) keeps, one per look: taking one shows it under the
/// owner with the type's colours; returning it hides it (which rests its animations) for the next time.
/// </summary>
public sealed class CarVisualPool(int layer)
{
    /// <summary>
    /// Indexed by template, not by car type: colour cars share slot 0, so an owner can show one of
    /// them at a time.
    /// </summary>
    private readonly CarVisual?[] _visuals = new CarVisual?[CarVisuals.TemplateCount];

    /// <summary>
    /// Taking the same look twice without a Return gives the same object, moved to the new parent
    /// and repainted.
    /// </summary>
    public CarVisual Take(CarType type, Transform parent)
    {
        var template = CarVisuals.TemplateOf(type);
        // Built on first use and kept, so the layer is the one the pool was created with.
        var visual = _visuals[template] ??= CarVisuals.Build(template, layer);
        visual.Transform.SetParent(parent, worldPositionStays: false);
        visual.Transform.LocalPosition = Vector3.Zero;
        visual.Transform.LocalRotation = Quaternion.Identity;
        visual.Transform.LocalScale = Vector3.One;
        visual.SceneObject.SetActive(true);
        // Paints on each take, because the look may last have been shown in another type's
        // colours.
        visual.SetCarType(type);
        return visual;
    }

    /// <summary>
    /// The visual stays in its slot and under its last parent; deactivating it triggers
    /// OnDeactivated, which stops its tweens. Null is accepted, for an owner that has taken nothing
    /// yet.
    /// </summary>
    public static void Return(CarVisual? visual) => visual?.SceneObject.SetActive(false);
}
