namespace Varnix.Tests;

public class GroupMembershipTests
{
    /// <summary>
    /// Random adds, removes, replaces and destroys on a few entities, with groups of every matcher shape: after each
    /// step every group holds exactly the enabled entities its matcher accepts, and its added and removed events came
    /// for every change of membership and around every replace of a member.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Groups_hold_exactly_the_matching_entities_through_random_changes(int seed)
    {
        var context = Test.CreateContext();
        var matchers = new[]
        {
            Matcher<TestEntity>.AllOf(Test.Name),
            Matcher<TestEntity>.AllOf(Test.Name, Test.Key),
            Matcher<TestEntity>.AllOf(Test.Name).NoneOf(Test.Flag),
            Matcher<TestEntity>.AllOf(Test.Key).AnyOf(Test.Flag, Test.Other),
            Matcher<TestEntity>.AnyOf(Test.Name, Test.Other),
            Matcher<TestEntity>.AnyOf(Test.Key, Test.Flag).NoneOf(Test.Other),
            Matcher<TestEntity>.AllOf(Test.Flag, Test.Other),
        };
        var groups = matchers.Select(context.GetGroup).ToArray();
        var members = groups.Select(_ => new HashSet<TestEntity>()).ToArray();
        for (var g = 0; g < groups.Length; g++)
        {
            var own = members[g];
            groups[g].OnEntityAdded += (_, e, _, _) => Assert.True(own.Add(e), "added twice");
            groups[g].OnEntityRemoved += (_, e, _, _) => Assert.True(own.Remove(e), "removed a non-member");
        }
        var random = new Random(seed);
        var entities = Enumerable.Range(0, 6).Select(_ => context.CreateEntity()).ToList();
        for (var step = 0; step < 3000; step++)
        {
            var entity = entities[random.Next(entities.Count)];
            var index = random.Next(4);
            switch (random.Next(8))
            {
                case 0:
                    entity.Destroy();
                    entities.Remove(entity);
                    entities.Add(context.CreateEntity());
                    break;
                case 1 or 2 or 3 when !entity.HasComponent(index):
                    entity.AddComponent(index, new OtherComponent());
                    break;
                case 4 or 5 when entity.HasComponent(index):
                    entity.RemoveComponent(index);
                    break;
                case 6 when entity.HasComponent(index):
                    // A member hears removed then added; the sets come out as they were.
                    entity.ReplaceComponent(index, new OtherComponent());
                    break;
            }
            for (var g = 0; g < groups.Length; g++)
            {
                var expected = entities.Where(matchers[g].Matches).OrderBy(e => e.creationIndex).ToArray();
                Assert.Equal(expected, groups[g].GetEntities().OrderBy(e => e.creationIndex).ToArray());
                Assert.Equal(expected, members[g].OrderBy(e => e.creationIndex).ToArray());
                AssertMembersShowEntities(groups[g]);
            }
        }
    }

    /// <summary>The members walk lists the group's entities in their order, each with exactly its own components.</summary>
    private static void AssertMembersShowEntities(IGroup<TestEntity> group)
    {
        var entities = group.GetEntities();
        var members = group.GetMembers();
        Assert.Equal(entities.Length, members.count);
        var i = 0;
        foreach (var member in members)
        {
            Assert.Same(entities[i++], member.entity);
            for (var index = 0; index < Test.ComponentNames.Length; index++)
            {
                Assert.Equal(member.entity.HasComponent(index), member.HasComponent(index));
                if (member.HasComponent(index))
                {
                    Assert.Same(member.entity.GetComponent(index), member.GetComponent(index));
                }
            }
        }
        Assert.Equal(entities.Length, i);
    }

    [Fact]
    public void A_members_walk_keeps_its_members_and_reads_their_components_as_they_are_now()
    {
        var context = Test.CreateContext();
        var group = context.GetGroup(Test.Matcher(Test.Name));
        var first = context.CreateEntity().AddName("a");
        var second = context.CreateEntity().AddName("b");
        var members = group.GetMembers();

        first.ReplaceKey(7);
        second.Destroy();

        Assert.Equal(2, members.count);
        Assert.Same(first, members[0].entity);
        Assert.Equal(7, ((KeyComponent)members[0].GetComponent(Test.Key)).value);
        // Stripped by its destroy, and failing as the entity does.
        Assert.Throws<EntityDoesNotHaveComponentException>(() => members[1].GetComponent(Test.Name));
        Assert.Equal(["a"], Names(group.GetMembers()));
        context.CreateEntity().AddName("c");
        Assert.Equal(["a", "c"], Names(group.GetMembers()));
    }

    /// <summary>
    /// A group's hold is an owner like any other, whether its context made the group or it was made by hand: shown
    /// among the owners, found by a lookup, refused a second retain; released by hand it counts no more and the
    /// group's own release then fails, and taken again by hand it is the group's to let go of once more.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_groups_hold_is_an_owner_released_and_taken_again_by_hand_as_any_other(bool madeByContext)
    {
        var context = Test.CreateContext();
        var retaken = context.CreateEntity().AddName("a");
        var dropped = context.CreateEntity().AddName("b");
        var group = madeByContext ? context.GetGroup(Test.Matcher(Test.Name)) : new Group<TestEntity>(Test.Matcher(Test.Name));
        group.HandleEntitySilently(retaken);
        group.HandleEntitySilently(dropped);
        var counter = (SafeAERC)retaken.aerc;
        // The group leaves as its context's change or its own update by hand would have it.
        void Leave(TestEntity entity)
        {
            entity.RemoveComponent(Test.Name);
            if (!madeByContext) group.HandleEntity(entity);
        }

        Assert.Equal(new HashSet<object> { context, group }, counter.owners);
        Assert.True(counter.IsRetainedBy(group));
        Assert.Throws<EntityIsAlreadyRetainedByOwnerException>(() => retaken.Retain(group));
        Assert.Equal(2, retaken.retainCount);

        retaken.Release(group);
        Assert.Equal(new HashSet<object> { context }, counter.owners);
        Assert.False(counter.IsRetainedBy(group));
        Assert.Equal(1, retaken.retainCount);
        Assert.True(group.ContainsEntity(retaken));
        retaken.Retain(group);
        Assert.True(counter.IsRetainedBy(group));
        Assert.Equal(2, retaken.retainCount);
        Leave(retaken);
        Assert.Equal(new HashSet<object> { context }, counter.owners);
        Assert.Equal(1, retaken.retainCount);

        dropped.Release(group);
        Assert.Throws<EntityIsNotRetainedByOwnerException>(() => Leave(dropped));
        Assert.False(group.ContainsEntity(dropped));
        Assert.Equal(1, dropped.retainCount);
        Assert.Equal(new HashSet<object> { context }, ((SafeAERC)dropped.aerc).owners);
    }

    private static List<string> Names(GroupMembers<TestEntity> members)
    {
        var names = new List<string>();
        foreach (var member in members)
        {
            names.Add(((NameComponent)member.GetComponent(Test.Name)).value);
        }
        return names;
    }
}
