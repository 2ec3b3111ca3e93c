/*
 * Drives an alarm clock by hand to check when alarms and posted wakes let sleeping systems run.
 * Two small systems report themselves idle after each run, so the feature skips them until their
 * wake signal is raised, and each run leaves a mark in a list. A test advances or moves the clock,
 * executes the systems and compares that list with the expected times or frames. The clock has to
 * move before the systems execute, because alarms ring during the move.
 */
namespace Varnix.Tests;

public class AlarmClockTests
{
    /// <summary>Sleeps after every run until its alarm (set by the test through <see cref="Next"/>) or the other signal wakes it.</summary>
    private sealed class Sleeper(Alarm alarm, IWakeSignal? other, List<double> runs) : IExecuteSystem, IIdleSystem
    {
        /// <summary>
        /// Holds one pending alarm time: the next run hands it to the alarm and clears it, so a
        /// later run sets no alarm unless the test fills it again.
        /// </summary>
        public double? Next;

        public Alarm Alarm => alarm;

        /// <summary>
        /// With a second signal given, each read builds a new combined signal over the same two
        /// sources.
        /// </summary>
        public IWakeSignal WakeSignal => other is null ? alarm : new AnyWakeSignal(alarm, other);

        public bool IsIdle => true;

        public void Execute()
        {
            runs.Add(alarm.Clock.Now);
            if (Next is { } next) alarm.At(next);
            Next = null;
        }
    }

    [Fact]
    public void A_sleeping_system_runs_on_the_first_frame_that_reaches_its_alarm_and_only_then()
    {
        var clock = new AlarmClock();
        var runs = new List<double>();
        var sleeper = new Sleeper(clock.CreateAlarm(), null, runs) { Next = 1.0 };
        var systems = new Feature();
        systems.Add(sleeper);
        systems.CommitChanges();

        // Steps of 0.125 are exact in binary, so the clock lands precisely on 1.0 in the eighth
        // frame and on 2.0 in the sixteenth. The remaining frames up to 3.125 show that nothing
        // runs without an alarm.
        for (var frame = 0; frame < 25; frame++)
        {
            clock.Advance(0.125);
            // Set from outside while it sleeps.
            if (runs.Count == 2 && clock.Now < 2) sleeper.Alarm.At(2.0);
            systems.Execute();
        }

        // The first frame runs (every system starts awake), then the frames reaching 1.0 and 2.0.
        Assert.Equal([0.125, 1.0, 2.0], runs);
    }

    [Fact]
    public void Moving_or_cancelling_an_alarm_takes_it_off_its_old_time_and_another_signal_still_wakes()
    {
        var clock = new AlarmClock();
        var alarm = clock.CreateAlarm();
        var context = Test.CreateContext();
        var group = context.GetGroup(Test.Matcher(Test.Name));
        var runs = new List<double>();
        var systems = new Feature();
        systems.Add(new Sleeper(alarm, group, runs));
        systems.CommitChanges();
        clock.Advance(0.5);
        systems.Execute();

        // The second time replaces the first: the clock goes from 0.5 to 1.5, past 1.0 but short
        // of 3.0, and no run is added.
        alarm.At(1.0);
        alarm.At(3.0);
        clock.Advance(1.0);
        systems.Execute();
        Assert.Single(runs);

        alarm.Cancel();
        clock.Advance(5.0);
        systems.Execute();
        Assert.Single(runs);
        Assert.False(alarm.IsSet);

        // The group signals the new member, so the system runs though its alarm is cancelled and
        // the clock stands still.
        context.CreateEntity().AddName("x");
        systems.Execute();
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public void Alarms_ring_in_one_advance_that_passes_several_and_a_wake_may_set_its_alarm_again()
    {
        var clock = new AlarmClock();
        var first = clock.CreateAlarm();
        var second = clock.CreateAlarm();
        var rung = new List<string>();
        first.AddWake(() =>
        {
            rung.Add("first");
            // Counts from the clock's new time, not from the alarm's old one: 2.5 + 0.5 gives the
            // 3.0 checked below.
            first.In(0.5);
        });
        second.AddWake(() => rung.Add("second"));
        first.At(1);
        second.At(2);

        clock.Advance(2.5);
        Assert.Equal(["first", "second"], rung);
        Assert.Equal(3.0, first.Due);

        clock.Advance(0.5);
        Assert.Equal(["first", "second", "first"], rung);
    }

    [Theory]
    // Moved to: the alarms at 10 and 20 ring when reached, both when the clock goes back.
    [InlineData(9.0, false, false)]
    [InlineData(10.0, true, false)]
    [InlineData(25.0, true, true)]
    [InlineData(4.0, true, true)]
    public void A_clock_moved_to_a_time_rings_what_it_reaches_and_everything_when_it_goes_back(double to, bool first, bool second)
    {
        var clock = new AlarmClock();
        // Starting at 5.0 leaves room to go back, which the 4.0 case does.
        clock.MoveTo(5.0);
        var rung = new List<int>();
        var alarms = new[] { clock.CreateAlarm(), clock.CreateAlarm() };
        alarms[0].AddWake(() => rung.Add(0));
        alarms[1].AddWake(() => rung.Add(1));
        alarms[0].At(10.0);
        alarms[1].At(20.0);

        clock.MoveTo(to);

        Assert.Equal(first, rung.Contains(0));
        Assert.Equal(second, rung.Contains(1));
        Assert.Equal(!first, alarms[0].IsSet);
        // Rings what is still set and nothing twice: after a move to 10.0 it adds just the second
        // alarm, after 25.0 none.
        clock.RingAll();
        Assert.Equal([0, 1], rung.Order());
        Assert.False(alarms[1].IsSet);
    }

    /// <summary>Sleeps after every run until <paramref name="signal"/> wakes it.</summary>
    private sealed class Waiter(IWakeSignal signal, List<int> runs, Func<int> frame) : IExecuteSystem, IIdleSystem
    {
        public IWakeSignal WakeSignal => signal;

        public bool IsIdle => true;

        public void Execute() => runs.Add(frame());
    }

    [Fact]
    public void A_posted_wake_wakes_at_once_on_its_thread_and_from_another_by_the_next_advance()
    {
        var clock = new AlarmClock();
        var wake = clock.CreatePostedWake(Environment.CurrentManagedThreadId);
        var runs = new List<int>();
        var frame = 0;
        var systems = new Feature();
        systems.Add(new Waiter(wake, runs, () => frame));
        systems.CommitChanges();

        // The action runs after the clock's advance and before the systems, so a raise made there
        // can be seen only if it wakes at once.
        void Frame(Action? beforeSystems = null)
        {
            frame++;
            clock.Advance(0.1);
            beforeSystems?.Invoke();
            systems.Execute();
        }

        Frame();
        Frame(wake.Raise);
        Frame();
        // Raised twice from another thread between frames 3 and 4: one run, in frame 4, after the clock's advance.
        var other = new Thread(() =>
        {
            wake.Raise();
            wake.Raise();
        });
        other.Start();
        other.Join();
        // Executes without advancing the clock while the frame number is still 3. A run here would
        // log 3, so its absence from the list shows that the posted wake waits for an advance.
        systems.Execute();
        Frame();
        Frame();

        Assert.Equal([1, 2, 4], runs);
    }
}
