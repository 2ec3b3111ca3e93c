using System.Numerics;
using Kestrow;
using Kestrow.Views;
using Platform.Mathematics;
using Platform.Tweens;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A 2 × 2 landing pad, standing at the lower-left corner of its lowest cell: its look is the pooled helipad
/// visual, taken at link; completing the pad lands the visual's helicopter, and a goal highlight pulses the pad.
/// </summary>
public sealed class HelipadView : LevelElementView, ITrafficPuzzleCompleteHelipadListener, ITrafficPuzzleGoalHighlightListener
{
    private HelipadVisual? _helipadVisual;
    private Sequence? _goalHighlightTween;

    /// <summary>The visual shown now.</summary>
    public HelipadVisual? Visual => _helipadVisual;

    /// <summary>The lower-left corner of the cell.</summary>
    public static new Vector3 ToViewPosition(Vector2Int cell) => new(cell.x - 0.5f, cell.y - 0.5f, 0);

    protected override void Build()
    {
    }

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        entity.AddTrafficPuzzleCompleteHelipadListener(this);
        entity.AddTrafficPuzzleGoalHighlightListener(this);
        if (Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } contexts) SetVisual(contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleCompleteHelipadListener) entity.RemoveTrafficPuzzleCompleteHelipadListener(this);
        if (entity.hasTrafficPuzzleGoalHighlightListener) entity.RemoveTrafficPuzzleGoalHighlightListener(this);
    }

    public override void CleanUp()
    {
        TweenManager.Current.Kill(this);
        _goalHighlightTween = null;
        ReturnVisual(ref _helipadVisual);
        base.CleanUp();
    }

    public override void SetPosition(Vector2Int cell) => Transform.LocalPosition = ToViewPosition(cell);

    public void SetVisual(VisualsConfig visualsConfig) => TakeVisual(ref _helipadVisual, visualsConfig.HelipadVisuals);

    public void OnTrafficPuzzleCompleteHelipad(TrafficPuzzleEntity entity)
    {
        if (_helipadVisual is { } visual && Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } contexts)
            visual.SetComplete(contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value);
    }

    /// <summary>The pads pulse one after another, each with a chime a little higher than the last.</summary>
    public void OnTrafficPuzzleGoalHighlight(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts || _helipadVisual is not { } visual) return;
        var index = entity.trafficPuzzleAnimationIndex.Value;
        var total = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).count;
        var pitch = CarView.Lerp(0.85f, 1.1f, total > 0 ? (float)index / total : 0);
        _goalHighlightTween?.Kill();
        var sequence = TweenManager.Current.Sequence().SetTarget(this).AppendInterval(index * 0.3f + 0.4f);
        sequence.AppendCallback(() =>
        {
            BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
            if (contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig)
                BoardFeedback.PooledSound(contexts, contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GoalHighlightSfx, pitch);
        });
        sequence.Append(visual.Highlight());
        _goalHighlightTween = sequence;
        entity.HookTween(sequence);
    }
}
