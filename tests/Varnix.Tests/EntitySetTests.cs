namespace Varnix.Tests;

public class EntitySetTests
{
    /// <summary>
    /// The group's member set must walk in the order the runtime's set would after the same adds and
    /// removes, since callers see that order; creation indices that share buckets, entities reused
    /// with new indices and members appended without a lookup are part of the run, and so is a set that keeps its
    /// cleared slots (a collector's).
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Walks_and_answers_as_the_runtime_set_after_the_same_changes(int seed, bool keepsClearedSlots)
    {
        var random = new Random(seed);
        var entities = Enumerable.Range(0, 300).Select(i =>
        {
            var entity = new TestEntity();
            entity.Initialize(i % 5 == 0 ? i * 64 : i, 1, new ComponentPool?[1]);
            return entity;
        }).ToArray();
        var set = new EntitySet<TestEntity>();
        if (keepsClearedSlots) set.KeepClearedSlots();
        var model = new HashSet<TestEntity>(EntityEqualityComparer<TestEntity>.comparer);

        for (var step = 0; step < 5_000; step++)
        {
            var entity = entities[random.Next(step < 2_500 ? entities.Length : 40)];
            if (step is 3_000 or 3_700 or 4_400)
            {
                model.Clear();
                set.Clear();
            }
            if (random.Next(3) == 0)
            {
                Assert.Equal(model.Remove(entity), set.Remove(entity));
            }
            else if (!model.Contains(entity) && random.Next(2) == 0)
            {
                // Appended as a collector gathers, chained only by a later lookup.
                model.Add(entity);
                set.Append(entity);
            }
            else
            {
                Assert.Equal(model.Add(entity), set.Add(entity));
            }
            if (step % 250 == 0)
            {
                Assert.Equal(model.ToList(), set.ToList());
                var copy = new TestEntity[set.Count];
                set.CopyTo(copy);
                Assert.Equal(model.ToList(), copy);
            }
        }
        Assert.All(entities, e => Assert.Equal(model.Contains(e), set.Contains(e)));
        Assert.Equal(model.Count, set.Count);
    }

    /// <summary>A clear under a walk ends it; an add under it, before or after a clear, fails it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walk_ends_once_the_set_is_cleared_under_it(bool keepsClearedSlots)
    {
        var set = new EntitySet<TestEntity>();
        if (keepsClearedSlots) set.KeepClearedSlots();
        var entities = Enumerable.Range(0, 3).Select(i =>
        {
            var entity = new TestEntity();
            entity.Initialize(i, 1, new ComponentPool?[1]);
            return entity;
        }).ToArray();
        foreach (var entity in entities) set.Add(entity);

        var walked = 0;
        foreach (var _ in set)
        {
            walked += 1;
            set.Clear();
        }

        Assert.Equal(1, walked);
        Assert.Empty(set);
        foreach (var entity in entities) set.Append(entity);
        Assert.Equal(entities, set.ToList());
        var walk = set.GetEnumerator();
        walk.MoveNext();
        set.Clear();
        walk.Reset();
        Assert.False(walk.MoveNext());
        foreach (var addedThenCleared in new[] { false, true })
        {
            set.Add(entities[0]);
            walk = set.GetEnumerator();
            walk.MoveNext();
            set.Add(entities[1]);
            if (addedThenCleared) set.Clear();
            try
            {
                walk.MoveNext();
                Assert.Fail("the walk went on after an add");
            }
            catch (InvalidOperationException)
            {
            }
            set.Clear();
        }
    }
}
