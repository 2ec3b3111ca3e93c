/*
 * Tests the small state-holding and conversion types: cached results, owned flags, validation
 * logs, directions, disposable containers and active sources. Several of them share one idea, that
 * a state is held by owner objects and changes only when the set of owners changes the outcome.
 * Those tests collect the raised events in a list and compare the whole list, so a missing,
 * repeated or misordered event fails as surely as a wrong value. Owners are bare objects, told
 * apart by identity.
 */
using System.Numerics;
using Platform.Mathematics;
using Vexmoor.Utils.ActiveSource;
using Vexmoor.Utils.Caching.Cache;
using Vexmoor.Utils.Directions;
using Vexmoor.Utils.Disposing.Container;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Enums.Utils;
using Vexmoor.Utils.Ownership.Bool;
using Vexmoor.Utils.Validation.Builder;
using Vexmoor.Utils.Validation.Enums;

namespace Vexmoor.Utils.Tests;

public class SmallTypesTests
{
    [Fact]
    public void A_cached_result_computes_once_until_cleared()
    {
        var calls = 0;
        // The factory returns a new number on each run, so a repeated 1 proves the cache was used
        // and the 2 proves it ran again.
        var cached = new CachedResult<int>(() => ++calls);
        Assert.Equal(1, cached.Get());
        Assert.Equal(1, cached.Get());
        cached.ClearCache();
        Assert.Equal(2, cached.Get());
    }

    [Fact]
    public void An_owned_flag_turns_true_with_the_first_owner_and_false_with_the_last()
    {
        var flag = new OwnedBool();
        var heard = new List<bool>();
        flag.OnChanged += heard.Add;
        object a = new(), b = new();
        // Set returns whether the flag's value changed, not whether the owner was recorded. Owner
        // b joins a flag that is already true, and a leaves while b still holds it, so both calls
        // return false and raise no event.
        Assert.True(flag.Set(true, a));
        Assert.False(flag.Set(true, b));
        Assert.False(flag.Set(false, a));
        Assert.True(flag.Value);
        Assert.True(flag.Set(false, b));
        // Releasing by an object that never owned the flag changes nothing.
        Assert.False(flag.Set(false, new object()));
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_validation_result_is_an_error_only_after_an_error_and_shares_later_entries()
    {
        var builder = new ValidationBuilder();
        builder.LogWarning("w");
        var early = builder.Build();
        builder.LogInfo("i");
        // Warnings and infos leave the result a success. The result was built with one entry but
        // counts two, because it shares the builder's log list.
        Assert.Equal(ValidationResultType.Success, early.ValidationResultType);
        Assert.Equal(2, early.ValidationLogs.Count);
        builder.LogError("e");
        // Seeding a builder with a result carries over its entries and its error state, so adding
        // an info afterwards cannot turn it back into a success.
        var nested = new ValidationBuilder(builder.Build());
        nested.LogInfo("more");
        var result = nested.Build();
        Assert.Equal(ValidationResultType.Error, result.ValidationResultType);
        Assert.Equal([ValidationLogType.Warning, ValidationLogType.Info, ValidationLogType.Error, ValidationLogType.Info],
            result.ValidationLogs.Select(l => l.ValidationLogType));
    }

    [Fact]
    public void Directions_convert_between_vectors_angles_and_turns()
    {
        Assert.Same(EnumInfo<CardinalDirection>.Values, EnumInfo<CardinalDirection>.Values);
        Assert.Equal(4, OrdinalDirectionInfo.Length);
        // On equal components the vertical axis wins, so (0.5, 0.5) is Up and (0.5, -0.5) is Down.
        // The zero vector is such a tie as well and ends up as Up.
        Assert.Equal(CardinalDirection.Up, new Vector2(0.5f, 0.5f).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Down, new Vector2(0.5f, -0.5f).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Left, new Vector2(-1f, 0.1f).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Up, Vector2.Zero.ToCardinalDirection());
        Assert.Equal(CardinalDirection.Up, new Vector2Int(2, 2).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Right, new Vector2Int(5, 0).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Left, new Vector2Int(-3, 0).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Down, new Vector2Int(0, -7).ToCardinalDirection());
        Assert.Equal(CardinalDirection.Up, CardinalDirection.Left.Rotate(1));
        // Turns go clockwise and wrap after four: 6 is 2 more than a full turn, which takes Up to
        // Down.
        Assert.Equal(CardinalDirection.Down, CardinalDirection.Up.Rotate(6));
        Assert.Equal(new Vector3(0, 0, 270), CardinalDirection.Down.ToEulerZ());
        Assert.Equal(new Vector2Int(1, -1), OrdinalDirection.DownRight.ToVector2Int());
        Assert.Equal(CardinalDirection.Right, OrdinalDirection.DownRight.ToCardinalDirection());
        // A negative turn does not wrap round to Left; the chain throws, with the enum's type name
        // as the message.
        Assert.Equal("CardinalDirection", Assert.Throws<NotImplementedException>(() => CardinalDirection.Up.Rotate(-1).ToEuler()).Message);
        var seeded = Enumerable.Range(0, 8).Select(_ => 0).ToArray();
        Random a = new(3), b = new(3);
        Assert.Equal(seeded.Select(_ => EnumInfo<CardinalDirection>.Random(a)), seeded.Select(_ => EnumInfo<CardinalDirection>.Random(b)));
    }

    [Fact]
    public void A_disposables_container_runs_last_added_first_and_a_callback_disposable_runs_once()
    {
        var ran = new List<string>();
        var container = new DisposablesContainer();
        container.Add(() => ran.Add("A"));
        // B's callback adds to the container while it is being disposed. The late entry runs
        // neither in that pass nor on the second Dispose.
        container.Add(() => { ran.Add("B"); container.Add(() => ran.Add("late")); });
        container.Add(new CallbackDisposable<string>("C", ran.Add));
        container.Dispose();
        container.Dispose();
        Assert.Equal(["C", "B", "A"], ran);
    }

    [Fact]
    public void Index_sources_stay_off_until_every_owner_lets_go()
    {
        // The argument is the highest index, not a count: blocking all reports indices 0 to 4,
        // five events.
        var source = new IndexActiveSource(4);
        var heard = new List<(int, bool)>();
        source.OnActiveStateChanged += (i, active) => heard.Add((i, active));
        object a = new(), b = new();
        source.SetActive(a, 3, false);
        source.SetActive(b, 3, false);
        // Owner b still blocks index 3, so this release raises no event; the one after it does.
        source.SetActive(a, 3, true);
        Assert.False(source.IsActive(3));
        source.SetActive(b, 3, true);
        Assert.Equal([(3, false), (3, true)], heard);
        heard.Clear();
        source.DeactivateAll(a);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (i, false)), heard);
        // Index 7 lies outside the range, so it counts as active even while a blocks all.
        Assert.True(source.IsActive(7));
    }

    [Fact]
    public void An_owner_that_blocks_every_id_decides_alone_until_it_lets_go()
    {
        var source = new IdActiveSource<string>(["door"]);
        var heard = new List<bool>();
        source.OnActiveChanged += (_, active) => heard.Add(active);
        object a = new(), b = new();
        source.SetActive(b, "door", false);
        source.DeactivateAll(a);
        // Having blocked all ids, a now overrules b, so opening the door works although b's own
        // block remains. Once a lets go, b's block counts again, which gives the final false.
        source.SetActive(a, "door", true);
        Assert.True(source.IsActive("door"));
        source.ActivateAll(a);
        Assert.False(source.IsActive("door"));
        Assert.Equal([false, true, false], heard);
        Assert.Throws<KeyNotFoundException>(() => source.SetActive(a, "untracked", false));
    }

    [Fact]
    public void A_late_tracked_id_reports_its_block_on_the_next_check_and_a_double_subscriber_hears_twice()
    {
        var source = new IdActiveSource<string>();
        var heard = new List<(string, bool)>();
        Action<string, bool> listener = (id, active) => heard.Add((id, active));
        source.OnActiveChanged += listener;
        source.OnActiveChanged += listener;
        object a = new();
        source.DeactivateAll(a);
        source.Track("gate");
        Assert.Throws<ArgumentException>(() => source.Track("gate"));
        // An owner without a block asks for true, which does not lift a's block. The single change
        // to false is heard once per subscription, hence two equal entries.
        source.SetActive(new object(), "gate", true);
        Assert.Equal([("gate", false), ("gate", false)], heard);

        var guids = new List<Guid> { Guid.NewGuid() };
        var byGuid = new GuidActiveSource(guids);
        var flips = 0;
        byGuid.OnActiveChanged += (_, _) => flips++;
        // Added after construction, yet the source still covers it, since it reads the caller's
        // list rather than a snapshot.
        guids.Add(Guid.NewGuid());
        new CompositeActiveSource([byGuid, byGuid]).SetActiveAll(a, false);
        Assert.False(byGuid.IsActive(guids[1]));
        // One flip for each of the two ids: the composite reaches the same source twice, but the
        // second pass changes nothing.
        Assert.Equal(2, flips);
    }
}
