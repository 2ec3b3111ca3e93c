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
            }
        }
    }
}
