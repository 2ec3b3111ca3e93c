/*
 * Drives the ready-to-collect system with a clock the test moves by hand, so each area's due time
 * is crossed at a known second. Three areas share one start time and differ in delay and income;
 * after each move the systems run and all three marks are compared together.
 */
using Kestrow.App;
using Kestrow.Features.Idle.Systems;
using Kestrow.Tests.Features.Events;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The areas' ready marks, set by a system that sleeps until the next collect time.</summary>
public sealed class IdleReadyToCollectTests
{
    [Fact]
    public void Each_area_is_marked_just_after_its_own_time_and_unmarked_when_the_clock_goes_back()
    {
        using var world = new EventsWorld();
        var now = TimeService.Instance.UtcNow;
        GameEntity Area(int index, int seconds, int gain)
        {
            var area = world.Game.CreateEntity();
            area.AddIdleArea(0, index);
            area.AddIdleCollectTime(now.AddSeconds(seconds));
            area.AddIdleAreaCurrencyGain(gain);
            return area;
        }
        var first = Area(0, 10, 5);
        // Due after 10 and 20 seconds with income, while the third is due first, after 5, but
        // earns nothing.
        var second = Area(1, 20, 5);
        var poor = Area(2, 5, 0);
        var systems = EventsWorld.Start(new IdleReadyToCollectSystem(world.Contexts));
        bool[] Marks() => [first.isIdleAreaReadyToCollect, second.isIdleAreaReadyToCollect, poor.isIdleAreaReadyToCollect];
        EventsWorld.Run(systems, 2);

        // At exactly 10 seconds the first area is not yet marked; the mark needs the time to be
        // passed, which second 11 does.
        world.Clock.Advance(10);
        EventsWorld.Run(systems);
        Assert.Equal([false, false, false], Marks());
        world.Clock.Advance(1);
        EventsWorld.Run(systems);
        Assert.Equal([true, false, false], Marks());
        world.Clock.Advance(10);
        EventsWorld.Run(systems);
        // At 21 seconds the third area is long due and still unmarked, because its gain is 0.
        Assert.Equal([true, true, false], Marks());

        // A collection sets a new time; an income that rises makes an area ready at once.
        first.ReplaceIdleCollectTime(TimeService.Instance.UtcNow.AddSeconds(30));
        poor.ReplaceIdleAreaCurrencyGain(3);
        EventsWorld.Run(systems);
        Assert.Equal([false, true, true], Marks());

        // The clock now stands 39 seconds before the start, ahead of each due time, so marks
        // already given must be taken back.
        world.Clock.Advance(-60);
        EventsWorld.Run(systems);
        Assert.Equal([false, false, false], Marks());
    }
}
