/*
 * Checks how a context creates, destroys and reuses entities, and how it keeps its groups,
 * collectors, indices and component pools in step with them. Most tests subscribe handlers that
 * write to a log, make one change and compare the log, so the order of events counts as much as
 * the final state. Retain counts run through many tests: the context, each group holding the
 * entity, collectors and outside owners each keep a hold, and an entity can be reused once the
 * last one is gone. Exception texts are compared word for word.
 */
namespace Varnix.Tests;

public class ContextTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with an empty
    /// context and creation indices from 0.
    /// </summary>
    private readonly Context<TestEntity> _context = Test.CreateContext();

    [Fact]
    public void Adding_a_component_updates_every_group_before_any_group_event_is_raised()
    {
        var withFlag = _context.GetGroup(Test.Matcher(Test.Flag));
        var withoutFlag = _context.GetGroup(Matcher<TestEntity>.AllOf(Test.Name).NoneOf(Test.Flag));
        var entity = _context.CreateEntity().AddName("a");
        Assert.True(withoutFlag.ContainsEntity(entity));
        var log = new List<string>();
        // Each handler asks about the other group, not its own. The answers show that both
        // memberships had already changed when the first event was raised.
        withoutFlag.OnEntityRemoved += (_, e, _, _) => log.Add($"left; other holds it: {withFlag.ContainsEntity(e)}");
        withFlag.OnEntityAdded += (_, e, _, _) => log.Add($"joined; other holds it: {withoutFlag.ContainsEntity(e)}");

        entity.AddComponent(Test.Flag, new FlagComponent());

        Assert.Equal(new[] { "joined; other holds it: False", "left; other holds it: True" }, log);
    }

    /// <summary>
    /// A group handler that adds another component starts a change of its own inside the first: its groups update
    /// and raise first, then the first change's remaining events run, each once. Ten groups between the two changes
    /// hold more pending events than the context starts with room for.
    /// </summary>
    [Fact]
    public void A_change_made_by_a_group_handler_nests_inside_the_change_that_raised_it()
    {
        // The last of these also needs the key, so adding the flag alone does not fill it. The
        // others match as soon as the flag is there.
        IMatcher<TestEntity>[] flagMatchers =
        {
            Test.Matcher(Test.Flag), Test.Matcher(Test.Flag, Test.Name), Matcher<TestEntity>.AllOf(Test.Flag).NoneOf(Test.Other),
            Matcher<TestEntity>.AnyOf(Test.Flag, Test.Other), Test.Matcher(Test.Flag, Test.Key),
        };
        IMatcher<TestEntity>[] keyMatchers =
        {
            Test.Matcher(Test.Key), Test.Matcher(Test.Key, Test.Name), Matcher<TestEntity>.AllOf(Test.Key).NoneOf(Test.Other),
            Matcher<TestEntity>.AnyOf(Test.Key, Test.Other),
        };
        // The expected log follows the order in which the groups are made here, flag groups first,
        // so changing these two lines or the matcher arrays changes the expected order too.
        var flagGroups = flagMatchers.Select(_context.GetGroup).ToArray();
        var keyGroups = keyMatchers.Select(_context.GetGroup).ToArray();
        var entity = _context.CreateEntity().AddName("a");
        var log = new List<IGroup<TestEntity>>();
        foreach (var group in flagGroups.Concat(keyGroups))
        {
            group.OnEntityAdded += (g, e, _, _) =>
            {
                log.Add(g);
                // Just the first flag group's handler makes the inner change. That group matches
                // on the flag alone, so the key change does not raise it again and the nesting
                // stops at one level.
                if (g == flagGroups[0])
                {
                    e.ReplaceKey(1);
                }
            };
            // Nothing should leave a group here; a removal would put an extra entry in the log and
            // fail the comparison.
            group.OnEntityRemoved += (g, _, _, _) => log.Add(g);
        }

        entity.AddComponent(Test.Flag, new FlagComponent());

        // The group of both indices joins in the inner change, since only then does the entity match it; it is the
        // first group of the key's index, made before the key's own.
        var expected = new[] { flagGroups[0], flagGroups[4] }.Concat(keyGroups).Concat(flagGroups[1..4]);
        // Nine entries, one for each group: flag group 0 starts the inner change, which raises
        // flag group 4 and the four key groups, and then the outer change goes on with flag groups
        // 1 to 3.
        Assert.Equal(expected, log);
        Assert.All(flagGroups.Concat(keyGroups), g => Assert.True(g.ContainsEntity(entity)));
    }

    [Fact]
    public void Replace_raises_removed_added_and_updated_on_groups_holding_the_entity_only()
    {
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        // The entity has no flag and so is not in this group, which must stay silent.
        var other = _context.GetGroup(Test.Matcher(Test.Name, Test.Flag));
        var entity = _context.CreateEntity().AddName("old");
        var log = new List<string>();
        foreach (var g in new[] { group, other })
        {
            g.OnEntityRemoved += (gr, _, _, c) => log.Add($"{gr} removed {((NameComponent)c).value}");
            g.OnEntityAdded += (gr, _, _, c) => log.Add($"{gr} added {((NameComponent)c).value}");
            g.OnEntityUpdated += (gr, _, _, p, n) =>
                log.Add($"{gr} updated {((NameComponent)p).value}->{((NameComponent)n).value}");
        }

        // One replace gives three events on the group: removed with the old component, added with
        // the new one, updated with both.
        entity.ReplaceComponent(Test.Name, new NameComponent { value = "new" });

        Assert.Equal(new[]
        {
            "Group(AllOf(Name)) removed old", "Group(AllOf(Name)) added new", "Group(AllOf(Name)) updated old->new",
        }, log);
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("added")]
    [InlineData("updated")]
    public void Replace_reaches_a_group_that_listens_to_one_event_only(string listened)
    {
        // Holds the same entity without any listener and does not depend on the key, so it must
        // keep the entity while the other group raises its event.
        var quiet = _context.GetGroup(Test.Matcher(Test.Name));
        var group = _context.GetGroup(Test.Matcher(Test.Name, Test.Key));
        var entity = _context.CreateEntity().AddName("a").ReplaceKey(1);
        var raised = new List<string>();
        // Subscribes to one event per case and leaves the other two without handlers, so a replace
        // that looked at a single kind of handler to decide whether to raise would fail a case.
        switch (listened)
        {
            case "removed":
                group.OnEntityRemoved += (_, _, _, c) => raised.Add("removed " + ((KeyComponent)c).value);
                break;
            case "added":
                group.OnEntityAdded += (_, _, _, c) => raised.Add("added " + ((KeyComponent)c).value);
                break;
            default:
                group.OnEntityUpdated += (_, _, _, p, n) =>
                    raised.Add($"updated {((KeyComponent)p).value}->{((KeyComponent)n).value}");
                break;
        }

        entity.ReplaceKey(2);

        var expected = listened == "removed" ? "removed 1" : listened == "added" ? "added 2" : "updated 1->2";
        Assert.Equal(new[] { expected }, raised);
        Assert.True(quiet.ContainsEntity(entity));
    }

    [Fact]
    public void Enumerating_a_group_skips_members_that_left_ahead_and_fails_after_an_add()
    {
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        var entities = Enumerable.Range(0, 5).Select(i => _context.CreateEntity().AddName("e" + i)).ToArray();
        // Leaving and coming back may change the member's place, so the test reads the order from
        // the group instead of assuming the order of creation.
        entities[1].RemoveComponent(Test.Name);
        entities[1].AddName("back");
        // A separate list keeps this order while the walk below changes the group.
        var order = group.GetEntities().ToList();

        var walked = new List<TestEntity>();
        foreach (var entity in group)
        {
            walked.Add(entity);
            if (walked.Count == 2)
            {
                // The first member was already walked, so its leaving changes nothing; the fourth
                // is still ahead and is skipped. Five members therefore give four steps.
                order[0].RemoveComponent(Test.Name);
                order[3].RemoveComponent(Test.Name);
            }
        }
        Assert.Equal(new[] { order[0], order[1], order[2], order[4] }, walked);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in group)
            {
                // The add itself succeeds; the enumerator throws when the loop asks for its next
                // member.
                _context.CreateEntity().AddName("new");
            }
        });
    }

    [Fact]
    public void A_new_group_takes_matching_live_entities_silently_and_retains_them()
    {
        var entity = _context.CreateEntity().AddName("a");
        // Has no name, so the new group must pass it over.
        _context.CreateEntity();
        IGroup? created = null;
        _context.OnGroupCreated += (_, g) => created = g;

        var group = _context.GetGroup(Test.Matcher(Test.Name));

        Assert.Same(group, created);
        Assert.Equal(new[] { entity }, group.GetEntities());
        Assert.Same(group.GetEntities(), group.GetEntities());
        // One hold is the context's and one the group's.
        Assert.Equal(2, entity.retainCount);
        // Filled beforehand with two entries to show that the buffer is emptied before the group's
        // single member is written to it.
        var buffer = new List<TestEntity> { entity, entity };
        Assert.Same(buffer, group.GetEntities(buffer));
        Assert.Single(buffer);
    }

    [Fact]
    public void Destroyed_entity_is_reused_only_after_its_last_owner_released_it()
    {
        var entity = _context.CreateEntity().AddName("a");
        var log = new List<string>();
        _context.OnEntityWillBeDestroyed += (_, e) => log.Add($"will {e.GetComponents().Length}");
        _context.OnEntityDestroyed += (_, e) => log.Add($"destroyed {e.GetComponents().Length}");
        // An outside owner keeps the destroyed entity from going back for reuse.
        entity.Retain("view");

        entity.Destroy();

        // The first event still sees the component, the second comes after its removal. Code that
        // needs the components must listen to the first.
        Assert.Equal(new[] { "will 1", "destroyed 0" }, log);
        Assert.False(entity.isEnabled);
        Assert.Equal(0, _context.count);
        Assert.Equal(1, _context.retainedEntitiesCount);
        // The destroyed entity is still held, so the context has to make another, which takes
        // creation index 1.
        Assert.NotSame(entity, _context.CreateEntity());

        // The last hold goes here, and that moves the entity from the retained ones to the
        // reusable ones.
        entity.Release("view");

        Assert.Equal(0, _context.retainedEntitiesCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
        var reused = _context.CreateEntity();
        Assert.Same(entity, reused);
        // Reuse gives a fresh index: 0 was the entity's first life, 1 the entity created in
        // between, 2 this one.
        Assert.Equal(2, reused.creationIndex);
        Assert.True(reused.isEnabled);
    }

    [Fact]
    public void Destroyed_entities_are_reused_newest_first()
    {
        var entities = Enumerable.Range(0, 9).Select(_ => _context.CreateEntity()).ToArray();
        foreach (var entity in entities)
        {
            entity.Destroy();
        }

        // The old array serves just to create nine more entities; its elements are ignored.
        var reused = entities.Select(_ => _context.CreateEntity()).ToArray();

        Assert.Equal(entities.Reverse(), reused);
        Assert.Equal(0, _context.reusableEntitiesCount);
        // The reusable entities are used up, so this one is new.
        Assert.NotSame(entities[0], _context.CreateEntity());
    }

    [Fact]
    public void Removed_components_are_pooled_per_index_and_shared_by_the_contexts_entities()
    {
        var entity = _context.CreateEntity().AddName("a");
        var component = entity.GetComponent(Test.Name);
        // Destroying the entity removes its components, and that puts them in the context's pool
        // for their index.
        entity.Destroy();

        // A different entity gets the same instance, since the pool belongs to the context and not
        // to the entity.
        Assert.Same(component, _context.CreateEntity().CreateComponent<NameComponent>(Test.Name));

        // Puts a component in the pool first, so that clearing has something to take away.
        _context.CreateEntity().AddName("b").RemoveComponent(Test.Name);
        _context.ClearComponentPools();
        Assert.Empty(_context.componentPools[Test.Name]!);
    }

    [Fact]
    public void A_pool_hands_out_its_newest_component_first_whatever_its_slots_held_before()
    {
        var pool = new ComponentPool();
        var (a, b, c) = (new NameComponent(), new NameComponent(), new NameComponent());
        pool.Push(a);
        pool.Push(b);
        Assert.Same(b, pool.Pop());
        // Into the slot b was popped from.
        pool.Push(c);
        // Enumeration goes in the order of popping, newest first, and shows nothing of b, which
        // used the slot before c.
        Assert.Equal(new IComponent[] { c, a }, pool);
        Assert.Same(c, pool.Pop());
        Assert.Same(a, pool.Pop());
        pool.Push(b);
        // Peek leaves the component in place, so the clear that follows empties a pool that holds
        // one.
        Assert.Same(b, pool.Peek());
        pool.Clear();
        Assert.Empty(pool);
        Assert.False(pool.TryPop(out _));
    }

    [Fact]
    public void Entity_array_is_cached_until_an_entity_is_created_or_destroyed()
    {
        var first = _context.CreateEntity();
        var entities = _context.GetEntities();
        Assert.Same(entities, _context.GetEntities());

        _context.CreateEntity();
        Assert.Equal(2, _context.GetEntities().Length);
        // Destroying must drop the cached array as creating does, or the destroyed entity would
        // still be listed.
        first.Destroy();
        Assert.False(_context.HasEntity(first));
        Assert.Single(_context.GetEntities());
    }

    [Fact]
    public void Single_entity_of_a_group()
    {
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        // An empty group gives null; more than one member is an error, shown below.
        Assert.Null(group.GetSingleEntity());

        var first = _context.CreateEntity().AddName("a");
        Assert.Same(first, group.GetSingleEntity());

        _context.CreateEntity().AddName("b");
        var failure = Assert.Throws<GroupSingleEntityException<TestEntity>>(() => group.GetSingleEntity());
        Assert.StartsWith("Cannot get the single entity from Group(AllOf(Name))!\nGroup contains 2 entities:\n", failure.Message);
        // The two entities are looked for separately, so the test does not depend on the order in
        // which the message lists them.
        Assert.Contains("Entity_0(Varnix.Tests.NameComponent)", failure.Message);
        Assert.Contains("Entity_1(Varnix.Tests.NameComponent)", failure.Message);
    }

    /// <summary>
    /// Zero and two are the nearest counts on either side of the single one allowed. Unlike a
    /// group, an empty collection throws too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void SingleEntity_of_a_collection_needs_exactly_one(int count)
    {
        var entities = Enumerable.Range(0, count).Select(_ => _context.CreateEntity()).ToList();
        var failure = Assert.Throws<SingleEntityException>(() => entities.SingleEntity());
        Assert.Equal($"Expected exactly one entity in collection but found {count}!\n"
                     + "Use collection.SingleEntity() only when you are sure that there is exactly one entity.",
            failure.Message);
    }

    [Fact]
    public void DestroyAllEntities_destroys_everything_then_reports_entities_still_held()
    {
        _context.CreateEntity().AddName("a");
        // Gathers entities that lose their name. Destroying the first entity removes its name, so
        // the collector takes a hold on it during the very call that destroys everything.
        var collector = _context.CreateCollector(Test.Matcher(Test.Name).Removed());
        _context.CreateEntity();

        // The exception comes after the work is done: the count below is 0 although the call
        // threw.
        var failure = Assert.Throws<ContextStillHasRetainedEntitiesException>(() => _context.DestroyAllEntities());

        // The text names each entity still held together with its holder, here the collector; the
        // second entity had no name, was not gathered and does not appear.
        Assert.Equal("'Test' detected retained entities although all entities got destroyed!\n"
                     + "Did you release all entities? Try calling systems.DeactivateReactiveSystems()"
                     + "before calling context.DestroyAllEntities()Entity_0() - Collector(Group(AllOf(Name)))",
            failure.Message);
        Assert.Equal(0, _context.count);

        // Lets go of the gathered entity, so that the reset finds nothing retained and does not
        // throw.
        collector.Deactivate();
        _context.Reset();
        // A reset also restarts the numbering of entities.
        Assert.Equal(0, _context.CreateEntity().creationIndex);
    }

    [Fact]
    public void A_gathered_entity_whose_context_let_go_of_it_by_hand_is_let_go_of_last_by_its_collector()
    {
        var collector = _context.CreateCollector(Test.Matcher(Test.Name));
        var live = _context.CreateEntity().AddName("a");
        // Takes the context's hold off through the counter. Of the three holds, the group's and
        // the collector's remain, and removing the name ends the group's.
        live.aerc.Release(_context);
        live.RemoveComponent(Test.Name);
        Assert.Equal(1, live.retainCount);

        // The collector's hold was the last owner of a live entity: its release is the last, which the context refuses.
        Assert.Throws<EntityIsNotDestroyedException>(() => collector.ClearCollectedEntities());
        // The hold is gone even though the release threw: the counter drops first and the context
        // objects afterwards.
        Assert.Equal(0, live.retainCount);
    }

    [Fact]
    public void Context_failures_have_exact_texts()
    {
        // Three components are declared but two names given, and the constructor refuses the
        // mismatch.
        var failure = Assert.Throws<ContextInfoException>(() => new Context<TestEntity>(3, 0,
            new ContextInfo("Bad", new[] { "A", "B" }, null), null, () => new TestEntity()));
        Assert.Equal("Invalid ContextInfo for 'Bad'!\nExpected 3 componentName(s) but got 2:\nA\nB", failure.Message);

        var live = _context.CreateEntity();
        // The context is the entity's sole owner here, so this is a last release on an entity that
        // is still enabled.
        var notDestroyed = Assert.Throws<EntityIsNotDestroyedException>(() => live.Release(_context));
        Assert.Equal("Cannot release Entity_0()!\nEntity is not destroyed yet!\n"
                     + "Did you manually call entity.Release(context) yourself? If so, please don't :)",
            notDestroyed.Message);

        // No entity has a key, so what the key function returns does not matter; the checks below
        // concern the index's name.
        var index = new EntityIndex<TestEntity, int>("Keys", _context.GetGroup(Test.Matcher(Test.Key)), (e, c) => 0);
        _context.AddEntityIndex(index);
        Assert.Same(index, _context.GetEntityIndex("Keys"));
        Assert.Equal("Cannot add EntityIndex 'Keys' to context 'Test'!\nAn EntityIndex with this name has already been added.",
            Assert.Throws<ContextEntityIndexDoesAlreadyExistException>(() => _context.AddEntityIndex(index)).Message);
        Assert.Equal("Cannot get EntityIndex 'Names' from context 'Test'!\nNo EntityIndex with this name has been added.",
            Assert.Throws<ContextEntityIndexDoesNotExistException>(() => _context.GetEntityIndex("Names")).Message);
    }

    [Fact]
    public void Default_context_info_names_the_indices()
    {
        // The short constructor makes up its own info, with one name per index, and gives its
        // entities the owner-checking counter.
        var context = new Context<TestEntity>(2, () => new TestEntity());
        Assert.Equal("Unnamed Context", context.ToString());
        Assert.Equal(new[] { "Index 0", "Index 1" }, context.contextInfo.componentNames);
        Assert.IsType<SafeAERC>(context.CreateEntity().aerc);
    }
}
