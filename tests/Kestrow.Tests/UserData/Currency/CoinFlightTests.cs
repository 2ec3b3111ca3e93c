/*
 * Checks the planned paths of flying coins and the pool that recycles objects. Plan draws a
 * control point and a delay for each particle from the given random service, so an equal seed
 * repeats a flight, and At gives a particle's position and visibility at a moment.
 */
using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Views.Currency;

namespace Kestrow.Tests.UserData.Currency;

public sealed class CoinFlightTests
{
    private static readonly Vector2 Start = new(100, 200);
    private static readonly Vector2 End = new(700, 1500);

    [Fact]
    public void Every_particle_leaves_the_start_hidden_and_lands_hidden_on_the_end_the_first_at_once()
    {
        var flight = CoinFlight.Plan(Start, End, 5, 0.4f, 0.3f, new RandomService(9));

        Assert.Equal(0f, flight.Delay(0));
        // One unit of flight plus the largest delay of 0.3, so even the latest particle has landed
        // by then.
        Assert.Equal(1.3f, flight.EndValue, 5);
        for (var i = 0; i < flight.Count; i++)
        {
            Assert.InRange(flight.Delay(i), 0f, 0.3f);
            Assert.Equal((Start, false), flight.At(i, 0f));
            Assert.Equal((End, false), flight.At(i, flight.EndValue));
            Assert.True(flight.At(i, flight.Delay(i) + 0.5f).Visible);
        }
    }

    [Fact]
    public void Control_points_lie_in_the_square_of_the_curve_distance_around_the_start_drawn_x_y_then_delay()
    {
        var flight = CoinFlight.Plan(Start, End, 3, 0.25f, 0.3f, new RandomService(4));
        // The distance is about 1431.8, so the radius is about 357.9 and x may fall between about
        // -257.9 and 457.9.
        var radius = Vector2.Distance(Start, End) * 0.25f;

        // A second service with the same seed replays the draws. Their order matters: the first
        // particle takes two and the others three, so one draw more or less shifts all that
        // follow.
        var draws = new RandomService(4);
        for (var i = 0; i < 3; i++)
        {
            var x = draws.Float(Start.X - radius, Start.X + radius);
            var y = draws.Float(Start.Y - radius, Start.Y + radius);
            var delay = i == 0 ? 0f : draws.Float(0f, 0.3f);
            Assert.Equal((new Vector2(x, y), delay), (flight.Control(i), flight.Delay(i)));
        }
    }

    [Fact]
    public void A_flight_that_starts_on_its_end_has_every_control_point_on_the_start()
    {
        // Zero distance gives a zero radius, which leaves the random draws no room.
        var flight = CoinFlight.Plan(Start, Start, 4, 0.5f, 0.3f, new RandomService(1));

        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Start, flight.Control(i)));
    }

    [Fact]
    public void A_pooled_object_is_reset_as_taken_and_as_returned_and_reused()
    {
        var made = 0;
        var calls = new List<(int, bool)>();
        // The flag is true when an object is taken and false when it is returned; the counter
        // shows that the factory ran once for two takes.
        var pool = new ResetableObjectPool<int>(() => ++made, (obj, taken) => calls.Add((obj, taken)));

        var first = pool.Get();
        pool.Push(first);
        var again = pool.Get();

        Assert.Equal((1, 1, 1), (first, again, made));
        Assert.Equal([(1, true), (1, false), (1, true)], calls);
    }
}
