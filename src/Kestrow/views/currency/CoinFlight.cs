using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Views.Curves;

namespace Kestrow.Views.Currency;

/// <summary>
/// The paths of one particle flight: every particle leaves the start S and lands on the end E along the cubic
/// curve (S, C, C, E), where its control point C lies in a square of half-side |S − E| × curve distance around S.
/// Particle 0 leaves at once, every other one after a random delay; the flight is driven by one value running from
/// 0 to <see cref="EndValue"/>, and a particle is shown only while its own progress lies strictly between 0 and 1.
/// </summary>
public sealed class CoinFlight
{
    private readonly Vector2[] _controls;
    private readonly float[] _delays;

    private CoinFlight(Vector2 start, Vector2 end, Vector2[] controls, float[] delays, float maxDelay)
    {
        Start = start;
        End = end;
        _controls = controls;
        _delays = delays;
        EndValue = maxDelay + 1f;
    }

    public Vector2 Start { get; }

    public Vector2 End { get; }

    public int Count => _controls.Length;

    /// <summary>Where the driving value ends: the longest delay plus one whole path.</summary>
    public float EndValue { get; }

    /// <summary>Draws, per particle in order, the control point's x, then its y, then its delay (none for the first).</summary>
    public static CoinFlight Plan(Vector2 start, Vector2 end, int count, float curveDistance, float maxDelay, IRandomService random)
    {
        var radius = Vector2.Distance(start, end) * curveDistance;
        var controls = new Vector2[Math.Max(0, count)];
        var delays = new float[controls.Length];
        for (var i = 0; i < controls.Length; i++)
        {
            var x = random.Float(start.X - radius, start.X + radius);
            var y = random.Float(start.Y - radius, start.Y + radius);
            controls[i] = new Vector2(x, y);
            delays[i] = i == 0 ? 0f : random.Float(0f, maxDelay);
        }
        return new CoinFlight(start, end, controls, delays, maxDelay);
    }

    public Vector2 Control(int particle) => _controls[particle];

    public float Delay(int particle) => _delays[particle];

    /// <summary>Particle <paramref name="particle"/> at driving value <paramref name="value"/>: its point and whether it shows.</summary>
    public (Vector2 Position, bool Visible) At(int particle, float value)
    {
        var t = value - _delays[particle];
        var control = _controls[particle];
        return (Bezier.GetPoint(Start, control, control, End, t), t > 0f && t < 1f);
    }
}
