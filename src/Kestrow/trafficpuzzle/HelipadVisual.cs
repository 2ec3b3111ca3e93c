using System.Numerics;
using Kestrow;
using Kestrow.Puzzle.Views;
using Kestrow.Views;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The helipad's look: the pad, and the helicopter that flies in from the upper left when the pad completes, its
/// rotor spinning up, tilting, settling and landing with a small bounce, holding back moving for the whole landing.
/// Modelled in the board's frame (−z up from the board); the rotor spins about the board's normal.
/// </summary>
public sealed class HelipadVisual : GenericView
{
    /// <summary>The colour property of the rotor blur's material.</summary>
    public static readonly string BaseColor = Material.BaseColorProperty;

    /// <summary>Where the helicopter starts its approach, in the pad's frame.</summary>
    public static readonly Vector3 ApproachStart = new(-5, 5, -1);

    /// <summary>The landing's length: the approach, the touch-down and the bounce.</summary>
    public const float LandingSeconds = 1.6f;

    public Transform? HelipadTransform;
    public Transform? HelicopterTransform;
    public Transform? HelicopterRotor;
    public Transform? HelicopterPivot;
    public MeshRenderer? HelicopterRotorTrail;

    private Sequence? _completeTween;

    private static TweenManager Tweens => TweenManager.Current;

    // The running app's root (each test scope has its own).
    private static Contexts SharedContexts => Contexts.sharedInstance;

    protected override void OnActivated() => HelicopterTransform?.SceneObject.SetActive(false);

    protected override void OnDeactivated() => Tweens.Kill(this);

    /// <summary>The rotor blur's alpha, through its material's base colour.</summary>
    public void SetTrailAlpha(float alpha) => HelicopterRotorTrail?.Material.SetColor(BaseColor, new Color(1, 1, 1, alpha));

    /// <summary>The helicopter lands on the pad; moving waits until it has.</summary>
    public void SetComplete(VisualsConfig visualsConfig)
    {
        if (HelicopterTransform is not { } helicopter || HelicopterPivot is not { } pivot || HelicopterRotor is not { } rotor) return;
        var contexts = SharedContexts;
        helicopter.SceneObject.SetActive(true);
        helicopter.LocalPosition = ApproachStart;
        helicopter.LocalScale = Vector3.Zero;
        pivot.LocalRotation = Quaternion.Identity;
        rotor.LocalRotation = Quaternion.Identity;
        SetTrailAlpha(0);
        var meta = contexts.trafficPuzzleMeta;
        meta.AddMoveBlocker(this);
        _completeTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.InsertCallback(0, () =>
        {
            BoardFeedback.Sound(contexts, visualsConfig.HelicopterFlySfx);
            BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        });
        sequence.Insert(0, Tweens.Virtual(0, 1, 0.2f, SetTrailAlpha));
        sequence.Insert(0, helicopter.DOScale(Vector3.One, 0.2f, Tweens).SetEase(Ease.OutBack));
        sequence.Insert(0, Tweens.Virtual(0, 2880, 1.3f, a => rotor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f)).SetEase(Ease.OutQuad));
        sequence.Insert(0, Tweens.Virtual(0, 10, 0.2f, a => pivot.LocalRotation = Tilt(a)));
        sequence.Insert(0, helicopter.DOLocalMove(new Vector3(0, 0, -0.5f), 1f, Tweens));
        sequence.Insert(0.8f, Tweens.Virtual(10, 0, 0.2f, a => pivot.LocalRotation = Tilt(a)).SetEase(Ease.OutBack));
        sequence.Insert(1f, helicopter.DOLocalMove(Vector3.Zero, 0.3f, Tweens));
        sequence.Insert(1f, Tweens.Virtual(1, 0, 0.3f, SetTrailAlpha));
        sequence.Insert(1.3f, Tweens.Virtual(0, 1, 0.3f, t => pivot.LocalScale = Vector3.One + new Vector3(0.03f, 0.03f, -0.03f) * Punch.Offset(t, 10, 1))
            .SetEase(Ease.Linear).OnComplete(() => pivot.LocalScale = Vector3.One));
        sequence.InsertCallback(1.3f, () =>
        {
            BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, visualsConfig.HelicopterLandSfx);
        });
        sequence.OnComplete(() => meta.RemoveMoveBlocker(this)).OnKill(() => meta.RemoveMoveBlocker(this));
        _completeTween = sequence;
    }

    private static Quaternion Tilt(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>The pad's goal pulse; its end (or kill) puts the pad's scale back.</summary>
    public Tween Highlight()
    {
        var pad = HelipadTransform!;
        return Tweens.Virtual(0, 1, 0.7f, t => pad.LocalScale = Vector3.One + new Vector3(0.15f) * Punch.Offset(t, 10, 1)).SetEase(Ease.Linear)
            .OnComplete(() => pad.LocalScale = Vector3.One).OnKill(() => pad.LocalScale = Vector3.One);
    }
}
