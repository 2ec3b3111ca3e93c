using System.Numerics;
using Kestrow;
using Kestrow.Puzzle.Views;
using Kestrow.Views;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A 2 × 2 landing pad; when it completes, a helicopter flies in from the upper left with its rotor spinning up,
/// tilts, settles and lands with a small bounce, holding back moving for the whole landing.
/// </summary>
public sealed class HelipadView : BoardPieceView, ITrafficPuzzleCompleteHelipadListener, ITrafficPuzzleGoalHighlightListener
{
    /// <summary>The landing's length: the approach, the touch-down and the bounce.</summary>
    public const float LandingSeconds = 1.6f;

    private SceneObject? _pad;
    private SceneObject? _helicopter;
    private Transform? _pivot;
    private Transform? _rotor;
    private MeshRenderer? _trail;

    /// <summary>Where the helicopter is at a moment of its landing (seconds from its start).</summary>
    public readonly record struct Pose(Vector3 Position, float Scale, float Tilt, float Rotor, float TrailAlpha, Vector3 Punch);

    public static Pose Landing(float s)
    {
        var start = new Vector3(-5, 5, -1);
        var hover = new Vector3(0, 0, -0.5f);
        var position = s < 1f ? Vector3.Lerp(start, hover, OutQuad(s / 1f)) : Vector3.Lerp(hover, Vector3.Zero, OutQuad(Math.Clamp((s - 1f) / 0.3f, 0, 1)));
        var scale = s < 0.2f ? EaseOutBack(s / 0.2f) : 1f;
        var tilt = s < 0.2f ? 10f * s / 0.2f : s < 0.8f ? 10f : s < 1f ? 10f * (1 - EaseOutBack((s - 0.8f) / 0.2f)) : 0f;
        var rotor = 2880f * OutQuad(Math.Clamp(s / 1.3f, 0, 1));
        var trail = s < 0.2f ? s / 0.2f : s < 1f ? 1f : Math.Max(0, 1 - (s - 1f) / 0.3f);
        var punch = s >= 1.3f && s < 1.6f ? new Vector3(0.03f, 0.03f, -0.03f) * Punch.Offset((s - 1.3f) / 0.3f, 10, 1) : Vector3.Zero;
        return new Pose(position, scale, tilt, rotor, trail, punch);
    }

    private static float OutQuad(float t) => 1 - (1 - t) * (1 - t);

    protected override void Build()
    {
        _pad = new SceneObject("Pad");
        _pad.Transform.SetParent(Transform, worldPositionStays: false);
        _pad.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        BoardModels.Part(_pad.Transform, "Plate", MeshFactory.Cylinder(0.9f, 0.04f, 32), BoardModels.Pad, new Vector3(0, 0, -0.01f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        BoardModels.Part(_pad.Transform, "H1", MeshFactory.Box(new Vector3(0.1f, 0.7f, 0.02f)), BoardModels.PadMark, new Vector3(-0.22f, 0, -0.04f));
        BoardModels.Part(_pad.Transform, "H2", MeshFactory.Box(new Vector3(0.1f, 0.7f, 0.02f)), BoardModels.PadMark, new Vector3(0.22f, 0, -0.04f));
        BoardModels.Part(_pad.Transform, "H3", MeshFactory.Box(new Vector3(0.44f, 0.1f, 0.02f)), BoardModels.PadMark, new Vector3(0, 0, -0.04f));
        _helicopter = new SceneObject("Helicopter");
        _helicopter.Transform.SetParent(_pad.Transform, worldPositionStays: false);
        var pivot = new SceneObject("Pivot");
        pivot.Transform.SetParent(_helicopter.Transform, worldPositionStays: false);
        _pivot = pivot.Transform;
        BoardModels.Part(_pivot, "Cabin", MeshFactory.RoundedBox(new Vector3(0.9f, 0.6f, 0.5f), 0.2f, 3), BoardModels.Heli, new Vector3(0, 0, -0.3f));
        BoardModels.Part(_pivot, "Tail", MeshFactory.Box(new Vector3(0.7f, 0.12f, 0.12f)), BoardModels.Heli, new Vector3(-0.7f, 0, -0.4f));
        BoardModels.Part(_pivot, "Glass", MeshFactory.Box(new Vector3(0.2f, 0.5f, 0.2f)), BoardModels.Glass, new Vector3(0.38f, 0, -0.38f));
        _rotor = BoardModels.Part(_pivot, "Rotor", MeshFactory.Box(new Vector3(1.6f, 0.08f, 0.03f)), BoardModels.Tyre, new Vector3(0, 0, -0.6f)).Transform;
        // The spinning blades' blur: a see-through disc whose alpha rises while the rotor is fast.
        var trail = BoardModels.Part(_pivot, "RotorTrail", MeshFactory.Cylinder(0.8f, 0.01f, 32), Color.White, new Vector3(0, 0, -0.62f));
        trail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        _trail = trail.GetComponent<MeshRenderer>();
        _trail!.Material.Lit = false;
        SetTrailAlpha(0);
    }

    /// <summary>The rotor blur's alpha, through the material's base colour property.</summary>
    public void SetTrailAlpha(float alpha) => _trail?.Material.SetColor(Material.BaseColorProperty, new Color(1, 1, 1, alpha * 0.45f));

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        _helicopter!.SetActive(entity.isTrafficPuzzleLevelElement);
        Place(Landing(LandingSeconds));
        entity.AddTrafficPuzzleCompleteHelipadListener(this);
        entity.AddTrafficPuzzleGoalHighlightListener(this);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleCompleteHelipadListener) entity.RemoveTrafficPuzzleCompleteHelipadListener(this);
        if (entity.hasTrafficPuzzleGoalHighlightListener) entity.RemoveTrafficPuzzleGoalHighlightListener(this);
    }

    private void Place(Pose pose)
    {
        _helicopter!.Transform.LocalPosition = pose.Position;
        _helicopter.Transform.LocalScale = new Vector3(pose.Scale);
        _pivot!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pose.Tilt * MathF.PI / 180f);
        _pivot.LocalScale = Vector3.One + pose.Punch;
        _rotor!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Rotor * MathF.PI / 180f);
        SetTrailAlpha(pose.TrailAlpha);
    }

    public void OnTrafficPuzzleCompleteHelipad(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts) return;
        _helicopter!.SetActive(true);
        var visuals = contexts.trafficPuzzleMeta.TrafficPuzzleVisualsConfigOrDefault(null);
        BoardFeedback.Sound(contexts, visuals?.HelicopterFlySfx);
        BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        Place(Landing(0));
        var landed = false;
        PlayHolding(PhaseSet.Move(contexts.trafficPuzzleMeta), 0, LandingSeconds, t =>
        {
            var seconds = t * LandingSeconds;
            Place(Landing(seconds));
            if (landed || seconds < 1.3f) return;
            landed = true;
            BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, visuals?.HelicopterLandSfx);
        });
    }

    public void OnTrafficPuzzleGoalHighlight(TrafficPuzzleEntity entity)
    {
        var rank = entity.TrafficPuzzleAnimationIndexOrDefault(0);
        var contexts = Contexts;
        var chime = contexts is not null;
        var pads = chime ? contexts!.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).count : 0;
        var pitch = CarView.Lerp(0.85f, 1.1f, pads > 0 ? (float)rank / pads : 0);
        Play(rank * 0.3f + 0.4f, 0.7f, t =>
        {
            if (chime)
            {
                chime = false;
                BoardFeedback.Haptic(contexts!, ImpactFeedback.Light);
                if (contexts!.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig)
                    BoardFeedback.PooledSound(contexts, contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GoalHighlightSfx, pitch);
            }
            _pad!.Transform.LocalScale = Vector3.One + new Vector3(0.15f) * Punch.Offset(t, 10, 1);
        }, () => _pad!.Transform.LocalScale = Vector3.One, blockBoard: false);
    }
}
