/*
 * Checks the curve helpers: a tweened move along a cubic curve, the limits of the curve parameter,
 * and the replacement of a running sequence. Tween time passes only through TweenManager.Update,
 * so the tests step their own manager by hand.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views.Curves;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Tests.Views;

public sealed class BezierMoveTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_move_holds_the_end_point_through_an_overshooting_ease_and_keeps_the_control_points_it_was_given()
    {
        var tweens = new TweenManager();
        var car = new SceneObject("Car").Transform;
        var (p0, p1, p2, p3) = (Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 4, 0), new Vector3(4, 0, 0));

        car.DOBezierMove(p0, p1, p2, p3, 1f, tweens).SetEase(Ease.OutBack);
        p3 = new Vector3(99, 99, 99); // moving a control point afterwards changes nothing
        tweens.Update(0.5f, 0.5f);
        Assert.NotEqual(Vector3.Zero, car.Position);
        // The time is now 0.5 + 0.3 = 0.8 of 1 second. An unclamped parameter above 1 would carry
        // the car beyond (4, 0, 0), so the exact end point shows that it is held at 1.
        tweens.Update(0.3f, 0.3f); // OutBack is past 1 here
        Assert.Equal(new Vector3(4, 0, 0), car.Position);
        tweens.Update(0.3f, 0.3f);
        Assert.Equal(new Vector3(4, 0, 0), car.Position);
    }

    [Fact]
    public void Cubic_tangents_clamp_unlike_quadratic_ones()
    {
        var (p0, p1, p2, p3) = (Vector2.Zero, new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0));
        Assert.Equal(Bezier.GetTangent(p0, p1, p2, p3, 1f), Bezier.GetTangent(p0, p1, p2, p3, 1.5f));
        Assert.Equal(Bezier.GetTangent(p0, p1, p2, p3, 0f), Bezier.GetTangent(p0, p1, p2, p3, -1f));
        Assert.NotEqual(Bezier.GetTangent(p0, p1, p2, 1f), Bezier.GetTangent(p0, p1, p2, 1.5f));
        // Points stop at the end for both kinds of curve: the cubic at 2 gives its last value, 1,
        // and the quadratic at 1.5 its last point.
        Assert.Equal(1f, Bezier.GetPoint(0f, 0.3f, 0.6f, 1f, 2f));
        Assert.Equal(new Vector2(1, 1), Bezier.GetPoint(p0, p1, new Vector2(1, 1), 1.5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reusing_a_sequence_kills_the_running_one_completing_it_only_when_asked(bool complete)
    {
        var tweens = new TweenManager();
        var ended = false;
        var running = tweens.Sequence().AppendInterval(1f).AppendCallback(() => ended = true);
        tweens.Update(0.2f, 0.2f);

        var fresh = running.ReuseSequence(complete, tweens);

        // Only 0.2 of the 1 second interval has passed. Completing runs the waiting callback
        // anyway, while a plain kill drops it and leaves ended false.
        Assert.Equal((complete, false), (ended, running.IsActive));
        Assert.True(fresh.IsActive);
        Assert.Equal(0f, fresh.Duration);
        // A null sequence is accepted and gives a new active one, so a caller need not check
        // before the first use.
        Assert.True(((Sequence?)null).ReuseSequence(complete, tweens).IsActive);
    }
}
