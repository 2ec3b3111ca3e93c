/*
 * Pins the edge cases of small helpers: index arithmetic, text and date conversion, rounding,
 * rectangle contact, frame waits, background tasks, easing and scene extensions. Each test calls
 * its helper directly and compares the result with worked values, so a failure points at one
 * helper. The frame-wait test alone needs a running host, which it boots headless with the nested
 * WaitingBootstrap. The rounding test swaps the process-wide time provider and has to put it back
 * before it ends.
 */
using Kestrow.App;
using Kestrow.App.Time;
using Kestrow.Core.Collections;
using Kestrow.Core.Numbers;
using Kestrow.Core.Scene;
using Kestrow.Core.Text;
using Kestrow.Core.Time;
using Kestrow.Core.Tweens;
using Kestrow.Puzzle.Grid.Model;
using Ostrane.Features.Shared.Extensions;
using Platform.Core;
using Platform.Headless;

namespace Kestrow.Tests.App;

public sealed class ExtensionTests
{
    [Theory]
    [InlineData(10, 10, 5, true, 0)]
    [InlineData(15, 10, 5, true, 1)]
    [InlineData(20, 10, 5, true, 2)]
    [InlineData(12, 10, 5, false, -1)]
    [InlineData(5, 10, 5, false, -1)]
    [InlineData(10, 10, 0, true, 0)] // an interval of 0 makes only the start a member
    [InlineData(11, 10, 0, false, -1)]
    [InlineData(13, 10, -1, true, -3)] // -1 takes every level from the start on; its index is d / interval
    public void Interval_sequences_pick_every_nth_level_from_the_start(int n, int start, int interval, bool member, int index)
    {
        // Both calls must agree on membership: 20 from 10 by 5 is a member with index (20 - 10) /
        // 5 = 2, while 12 falls between steps and 5 lies before the start, so both give -1. The
        // sign of the index alone doesn't tell membership, since 13 with interval -1 is a member
        // at -3.
        Assert.Equal(member, n.IsInIntervalSequence(start, interval));
        Assert.Equal(index, n.GetIndexInIntervalSequence(start, interval));
    }

    [Fact]
    public void An_interval_sequence_with_an_end_stops_there()
    {
        // The arguments run start, end, interval. 25 would be the next step after 10, 15 and 20
        // but lies past the end, while 20 is the end itself and still counts.
        Assert.False(25.IsInIntervalSequence(10, 20, 5));
        Assert.True(20.IsInIntervalSequence(10, 20, 5));
    }

    [Fact]
    public void Wrapped_and_clamped_indexing()
    {
        int[] three = [1, 2, 3];
        // The % operator would give -1 here; Mod takes the sign of the divisor, so -1 lands on 4,
        // the last index of five.
        Assert.Equal(4, (-1).Mod(5));
        // A modulus of zero yields 0, where % would throw a DivideByZeroException.
        Assert.Equal(0, 7.Mod(0));
        Assert.Equal(3, ((IList<int>)three).GetAtIndexWrapped(-1));
        Assert.Equal(3, ((IList<int>)three).GetAtIndexClamped(7));
        Assert.Equal(1, ((IList<int>)three).GetAtIndexClamped(-2));
        // An empty list has nothing to clamp to, so the element type's default comes back and
        // nothing is thrown; the wrapped index below reports the same case as -1.
        Assert.Equal(0, ((IList<int>)Array.Empty<int>()).GetAtIndexClamped(0));
        Assert.Equal(-1, ((IList<int>)Array.Empty<int>()).GetIndexWrapped(3));
    }

    /// <summary>
    /// Each capital starts its own word, so a run such as ABC is split letter by letter. A capital
    /// after a space is lowered without an underscore, and the space stays.
    /// </summary>
    [Theory]
    [InlineData("PurchaseFailed", "purchase_failed")]
    [InlineData("ABC", "a_b_c")]
    [InlineData("Hello World", "hello world")]
    public void Camel_case_becomes_underscore_case(string text, string expected) => Assert.Equal(expected, text.CamelCaseToUnderscoreCase());

    [Fact]
    public void Rounding_to_the_day_drops_the_time_of_day()
    {
        var late = new DateTime(2026, 3, 4, 23, 59, 59, DateTimeKind.Utc);

        Assert.Equal(new DateTime(2026, 3, 4, 0, 0, 0, DateTimeKind.Utc), late.RoundToDay());
        // DateTime equality compares ticks and ignores Kind, so the assertion above would pass
        // even if the UTC kind were lost.
        Assert.Equal(DateTimeKind.Utc, late.RoundToDay().Kind);
    }

    /// <summary>
    /// Both rectangles are 2 by 2. At x = 2 they share an edge, at x = 3 a gap of 1 parts them, and
    /// at (-2, -2) they meet in the single corner point (0, 0), which still counts.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]   // touching edges count
    [InlineData(3, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 3, false)]
    [InlineData(-2, -2, true)]
    public void Rectangles_overlap_with_their_contacts(int x, int y, bool overlaps) =>
        Assert.Equal(overlaps, new Platform.Mathematics.RectInt(0, 0, 2, 2).OverlapsWithContacts(new Platform.Mathematics.RectInt(x, y, 2, 2)));

    [Fact]
    public void Seconds_since_round_halves_to_even_unless_the_precision_is_negative()
    {
        // The exact comparisons below need a clock that doesn't advance between reading UtcNow and
        // calling SecondsSince.
        TimeService.UseProvider(new FixedStartTimeProvider(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc)));
        try
        {
            var earlier = TimeService.Instance.UtcNow.AddSeconds(-2.25);
            // 2.25 is exactly halfway between 2.2 and 2.3, and the even digit wins; rounding away
            // from zero would give 2.3. A precision of -1 returns the 2.25 unrounded.
            Assert.Equal(2.2, earlier.SecondsSince(1));
            Assert.Equal(2.25, earlier.SecondsSince(-1));
        }
        finally
        {
            // The provider is static, so leaving the fixed one in place would freeze time for
            // later tests, even when an assertion above fails.
            TimeService.UseProvider(null);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    public void Waiting_for_frames_completes_that_many_frames_and_one_after_the_call(int frameCount, int framesLater)
    {
        using var host = new GameHost(new HeadlessBackend());
        var bootstrap = new WaitingBootstrap(host, frameCount);
        host.Boot(bootstrap);
        // The spare frames leave room for the start itself and let a late completion show as a
        // wrong number. A wait that never ends leaves CompletedAt at 0, which fails too.
        host.RunFrames(framesLater + 3);
        Assert.Equal(bootstrap.CalledAt + framesLater, bootstrap.CompletedAt);
    }

    [Fact]
    public void A_failed_background_task_goes_to_its_callback_and_never_to_the_caller()
    {
        Exception? seen = null;
        // The task has already failed when it is handed over, and the next line reads the
        // callback's result without waiting, so the callback must have run by the time this call
        // returns.
        Task.FromException(new InvalidOperationException("lost")).FireAndForget(e => seen = e, rethrowException: false);
        Assert.Equal("lost", seen?.Message);
    }

    [Fact]
    public void The_attack_decay_ease_runs_from_zero_to_one_without_jumps()
    {
        var ease = EaseFactory.EaseAttackDecay(0.25f, 0.25f);
        Assert.Equal(0f, ease(0, 1, 0, 0), 5);
        Assert.Equal(1f, ease(1, 1, 0, 0), 5);
        // 0.25 is where the attack ends, so values on either side of it must agree to four
        // decimals.
        Assert.Equal(ease(0.25f, 1, 0, 0), ease(0.2500001f, 1, 0, 0), 4);
        // 0.6 and 0.5 add up to 1.1, more than the whole duration, and are refused when the ease
        // is built, before it is ever evaluated.
        Assert.Throws<ArgumentException>(() => EaseFactory.EaseAttackDecay(0.6f, 0.5f));
    }

    /// <summary>
    /// Notes the host's frame number on both sides of the wait, so the test can compare the
    /// difference whatever frame the start falls on.
    /// </summary>
    private sealed class WaitingBootstrap(GameHost host, int frameCount) : IGameBootstrap
    {
        public int CalledAt { get; private set; }

        public int CompletedAt { get; private set; }

        public async Task Start()
        {
            CalledAt = host.Time.FrameCount;
            await AsyncExtensions.WaitForFrame(frameCount);
            CompletedAt = host.Time.FrameCount;
        }
    }

    [Fact]
    public void The_scene_extensions_share_a_property_block_switch_behaviours_and_add_a_component_once()
    {
        var red = new Platform.UI.Color(1, 0, 0, 1);
        // Both renderers share this material, so a colour written to the material instead of the
        // property block would show up in it.
        var shared = new Platform.World.Material(Platform.UI.Color.White);
        var renderers = new[] { new Platform.World.MeshRenderer { Material = shared }, new Platform.World.MeshRenderer { Material = shared } };
        var block = new Platform.World.MaterialPropertyBlock();
        block.SetColor(red);

        renderers.SetPropertyBlock(block);
        block.Clear(); // the renderers keep the values they took

        Assert.All(renderers, r => Assert.Equal(red, r.DrawColor));
        Assert.Equal(Platform.UI.Color.White, shared.Color);

        var go = new Platform.Scene.SceneObject("Panel");
        var first = GameObjectExtensions.GetOrAddComponent<Platform.UI.Image>(go);
        Assert.Same(first, GameObjectExtensions.GetOrAddComponent<Platform.UI.Image>(go));
        // AddComponent adds a second Image even though the object has one, which gives the array
        // two distinct behaviours to switch.
        Platform.Scene.IBehaviour[] behaviours = [first, go.AddComponent<Platform.UI.Image>()];
        behaviours.SetEnabled(false);
        Assert.All(behaviours, b => Assert.False(b.Enabled));
    }
}
