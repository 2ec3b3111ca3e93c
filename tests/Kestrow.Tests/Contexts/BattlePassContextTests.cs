/*
 * Pins down how the battle pass context and its entities behave: which entities count as live
 * passes, how flags are named and raise events, where components sit in the lookup, and how
 * listener lists grow and shrink. The tests build their own contexts, so no entity passes from one
 * test to another. Several expectations are fixed numbers or names that have to follow a change to
 * the component set.
 */
namespace Kestrow.Tests.Contexts;

public class BattlePassContextTests
{
    [Fact]
    public void Live_passes_are_configured_pass_entities_not_marked_destroyed()
    {
        var battlePass = new global::Kestrow.Contexts().battlePass;
        var live = battlePass.CreateEntity();
        live.isBattlePass = true;
        // A null configuration is enough, since the matcher asks whether the component is present
        // and not what it holds.
        live.AddBattlePassConfig(null!);
        var unconfigured = battlePass.CreateEntity();
        unconfigured.isBattlePass = true;
        var destroyed = battlePass.CreateEntity();
        destroyed.isBattlePass = true;
        destroyed.AddBattlePassConfig(null!);
        destroyed.isBattlePassDestroyed = true;
        // Has a configuration but no pass flag. Each of the three entities after `live` breaks one
        // condition: no configuration, marked destroyed, not a pass.
        var tokens = battlePass.CreateEntity();
        tokens.AddBattlePassConfig(null!);

        Assert.Equal(new[] { live }, battlePass.GetGroup(global::Kestrow.Contexts.BattlePassesMatcher).GetEntities());
    }

    [Fact]
    public void Battle_pass_entities_share_no_component_with_other_contexts()
    {
        // Its destroyed flag is its own class, so the entity class implements no shared interface.
        Assert.Empty(typeof(BattlePassEntity).GetInterfaces());
    }

    [Fact]
    public void Flags_with_another_prefix_have_only_that_accessor()
    {
        var pass = new global::Kestrow.Contexts().battlePass.CreateEntity();

        pass.wasBattlePassActiveLastSession = true;
        pass.areBattlePassAllRewardsClaimed = true;

        Assert.True(pass.HasComponent(BattlePassComponentsLookup.BattlePassActiveLastSession));
        Assert.True(pass.HasComponent(BattlePassComponentsLookup.BattlePassAllRewardsClaimed));
        // The component names carry no prefix, so a second accessor starting with "is" would be a
        // duplicate way to the same flag.
        Assert.Null(typeof(BattlePassEntity).GetProperty("isBattlePassActiveLastSession"));
        Assert.Null(typeof(BattlePassEntity).GetProperty("isBattlePassAllRewardsClaimed"));
    }

    [Fact]
    public void A_new_context_names_itself_and_its_entities_track_their_owners()
    {
        var battlePass = new BattlePassContext();
        var pass = battlePass.CreateEntity();
        var owner = new object();

        pass.Retain(owner);

        Assert.Equal("BattlePass", battlePass.contextInfo.name);
        // The total and the two indices below depend on the whole component list: adding or
        // removing a component changes the total and can shift the entries after it.
        Assert.Equal(80, battlePass.totalComponents);
        Assert.Equal("BattlePassLevel", BattlePassComponentsLookup.componentNames[50]);
        Assert.Equal(typeof(global::BattlePass.ConfigComponent), BattlePassComponentsLookup.componentTypes[34]);
        Assert.IsType<BattlePassEntity>(pass);
        Assert.IsType<Varnix.SafeAERC>(pass.aerc);
        // The reference counter keeps the owner objects themselves and not only their number, so
        // the object passed to `Retain` can be found in it.
        Assert.Contains(owner, ((Varnix.SafeAERC)pass.aerc).owners);
        // Two reads must give one instance: the matcher is cached and not built at each access.
        Assert.Same(BattlePassMatcher.BattlePassLevel, BattlePassMatcher.BattlePassLevel);
        Assert.Contains("BattlePassLevel", BattlePassMatcher.BattlePassLevel.ToString());
    }

    [Fact]
    public void Writing_a_flag_it_already_has_raises_no_second_event()
    {
        var pass = new global::Kestrow.Contexts().battlePass.CreateEntity();
        var added = 0;
        var removed = 0;
        pass.OnComponentAdded += (_, _, _) => added++;
        pass.OnComponentRemoved += (_, _, _) => removed++;

        // Clearing a flag that is not set raises no removal, and the second `true` below raises no
        // addition, so the counts end at 1 and 0.
        pass.isBattlePassActive = false;
        pass.isBattlePassActive = true;
        pass.isBattlePassActive = true;

        Assert.Equal((1, 0), (added, removed));
    }

    /// <summary>
    /// Implements two listener interfaces so that one object can be put on two lists; the bodies
    /// stay empty because only registration is tested.
    /// </summary>
    private sealed class Listener : IAnyBattlePassLevelListener, IBattlePassTutorialTargetListener
    {
        public void OnAnyBattlePassLevel(BattlePassEntity entity, int value) { }
        public void OnBattlePassTutorialTarget(BattlePassEntity entity) { }
    }

    /// <summary>
    /// With `true` the component goes when its last listener leaves; with `false` it stays with an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Listener_lists_are_kept_across_registrations_and_the_last_removal_honours_its_flag(bool removeWhenEmpty, bool componentStays)
    {
        var entity = new global::Kestrow.Contexts().battlePass.CreateEntity();
        Listener first = new(), second = new();

        entity.AddAnyBattlePassLevelListener(first);
        // Taken before the second registration, to show that the same list instance is extended
        // and not replaced.
        var list = entity.anyBattlePassLevelListener.value;
        entity.AddAnyBattlePassLevelListener(second);
        entity.AddBattlePassTutorialTargetListener(first);
        entity.RemoveBattlePassTutorialTargetListener(first, removeWhenEmpty);

        Assert.Same(list, entity.anyBattlePassLevelListener.value);
        Assert.Equal(new IAnyBattlePassLevelListener[] { first, second }, list);
        Assert.Equal(componentStays, entity.hasBattlePassTutorialTargetListener);
        // No listener of this kind was ever added, so the component is absent and removal throws
        // instead of passing silently.
        Assert.Throws<Varnix.EntityDoesNotHaveComponentException>(
            () => entity.RemoveBattlePassRewardStateListener(null!, true));
    }
}
