using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Views.Templates;

/// <summary>
/// Sways a trail behind its car: the rotation parent turns about the car's up axis by <see cref="wiggleMagnitude"/>
/// degrees times the sine of the game time times <see cref="wiggleSpeed"/>. A trail of points (<see cref="length"/>
/// above 0) also lags behind its anchor: point 0 sits on the anchor, every further point springs (the critically damped step of Damping)
/// towards the point before it plus <see cref="targetDist"/> along the anchor's up axis, the far ones slower; the
/// trail's pieces, one per point, are placed on the points, and a line renderer, when the trail has one, is handed all
/// points. The points start on the anchor each time the trail is switched on.
/// </summary>
public sealed class TrailWiggleAnimator : SceneComponent, IFrameUpdatable
{
    public int length;

    /// <summary>The drawn line through the points, when the trail draws one.</summary>
    public Platform.World.LineRenderer? lineRenderer;
    public Transform? rotationParent;
    public Transform? positionParent;
    public float targetDist = 0.5f;
    public float smoothSpeed = 0.03f;
    public float trailSpeed = 40f;
    public float wiggleSpeed = 1f;
    public float wiggleMagnitude = 1f;

    /// <summary>The pieces drawn on the points, in point order.</summary>
    public Transform[] segments = [];

    private Vector3[] segmentPoses = [];
    private Vector3[] segmentV = [];

    public IReadOnlyList<Vector3> Points => segmentPoses;

    public void FrameUpdate(FrameTime time)
    {
        if (rotationParent is not null)
            rotationParent.LocalEulerAngles = new Vector3(0, 0, wiggleMagnitude * MathF.Sin((float)time.Time * wiggleSpeed));
        if (length <= 0 || positionParent is null) return;
        if (segmentPoses.Length != length) Restart(positionParent.Position);
        Step(positionParent.Position, positionParent.Up, time.DeltaTime);
        for (var i = 0; i < segments.Length && i < length; i++) segments[i].Position = segmentPoses[i];
        if (lineRenderer is not null) lineRenderer.SetPositions(LinePoints(lineRenderer.Transform));
    }

    /// <summary>The points in the line renderer's own space, which is where it draws them.</summary>
    private Vector3[] LinePoints(Transform line)
    {
        var points = new Vector3[segmentPoses.Length];
        for (var i = 0; i < points.Length; i++) points[i] = line.InverseTransformPoint(segmentPoses[i]);
        return points;
    }

    /// <summary>Every point back on <paramref name="anchor"/>, at rest.</summary>
    public void Restart(Vector3 anchor)
    {
        segmentPoses = new Vector3[Math.Max(0, length)];
        segmentV = new Vector3[segmentPoses.Length];
        Array.Fill(segmentPoses, anchor);
        if (lineRenderer is not null) lineRenderer.PositionCount = segmentPoses.Length;
    }

    /// <summary>One frame of the chain: point 0 on the anchor, each further one after the one before it.</summary>
    public void Step(Vector3 anchor, Vector3 up, float deltaTime)
    {
        if (segmentPoses.Length == 0) return;
        segmentPoses[0] = anchor;
        for (var i = 1; i < segmentPoses.Length; i++)
            segmentPoses[i] = Platform.Mathematics.Damping.SmoothDamp(segmentPoses[i], segmentPoses[i - 1] + up * targetDist, ref segmentV[i], smoothSpeed + i / trailSpeed, deltaTime);
    }

    protected override void OnActivated()
    {
        if (positionParent is not null && length > 0) Restart(positionParent.Position);
    }
}
