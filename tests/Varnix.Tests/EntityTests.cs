/*
 * Checks a single entity: adding, replacing and removing components, the events each raises, the
 * cached arrays and text, the counting of owners, and the removal of all components. Most tests
 * take an entity from a fresh context; some initialize one directly, to do without a context or to
 * choose a large number of component slots. Events are logged or counted and compared in order,
 * because handlers may change the entity while it is being changed. An invalid call must throw
 * with an exact message and leave a live entity as it was.
 */
namespace Varnix.Tests;

public class EntityTests
{
    private readonly Context<TestEntity> _context = Test.CreateContext();

    /// <summary>
    /// Each row holds a label, an action on an entity that has just a name, and the full message. A
    /// destroyed entity appears as Entity_0() because its components are already gone when the
    /// message is built.
    /// </summary>
    public static TheoryData<string, Action<TestEntity>, string> Failures => new()
    {
        {
            "add to destroyed", e => { e.Destroy(); e.AddComponent(Test.Flag, new FlagComponent()); },
            "Cannot add component 'Flag' to Entity_0()!\nEntity is not enabled!\n"
            + "The entity has already been destroyed. You cannot modify destroyed entities."
        },
        {
            "add twice", e => e.AddComponent(Test.Name, new NameComponent()),
            "Cannot add component 'Name' to Entity_0(Varnix.Tests.NameComponent)!\n"
            + "Entity already has a component at index 0!\n"
            + "You should check if an entity already has the component before adding it or use entity.ReplaceComponent()."
        },
        {
            "remove missing", e => e.RemoveComponent(Test.Key),
            "Cannot remove component 'Key' from Entity_0(Varnix.Tests.NameComponent)!\n"
            + "Entity does not have a component at index 1!\n"
            + "You should check if an entity has the component before removing it."
        },
        {
            "get missing", e => e.GetComponent(Test.Key),
            "Cannot get component 'Key' from Entity_0(Varnix.Tests.NameComponent)!\n"
            + "Entity does not have a component at index 1!\n"
            + "You should check if an entity has the component before getting it."
        },
        {
            "replace on destroyed", e => { e.Destroy(); e.ReplaceComponent(Test.Flag, null); },
            "Cannot replace component 'Flag' on Entity_0()!\nEntity is not enabled!\n"
            + "The entity has already been destroyed. You cannot modify destroyed entities."
        },
        {
            "destroy twice", e => { e.Destroy(); e.Destroy(); },
            "Cannot destroy Entity_0()!\nEntity is not enabled!\n"
            + "The entity has already been destroyed. You cannot modify destroyed entities."
        },
        {
            "retain twice", e => { e.Retain("owner"); e.Retain("owner"); },
            "'owner' cannot retain Entity_0(Varnix.Tests.NameComponent)!\nEntity is already retained by this object!\n"
            + "The entity must be released by this object first."
        },
        {
            "release by stranger", e => e.Release("stranger"),
            "'stranger' cannot release Entity_0(Varnix.Tests.NameComponent)!\nEntity is not retained by this object!\n"
            + "An entity can only be released from objects that retain it."
        },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_have_exact_texts_and_change_nothing(string _, Action<TestEntity> act, string expected)
    {
        var entity = _context.CreateEntity().AddName("a");
        var component = entity.GetComponent(Test.Name);
        var retainCount = entity.retainCount;
        var events = 0;
        // Attached after the name was added, so the count starts at zero and covers just the
        // action under test.
        entity.OnComponentAdded += (_, _, _) => events++;
        entity.OnComponentRemoved += (_, _, _) => events++;

        var failure = Assert.ThrowsAny<VarnixException>(() => act(entity));

        Assert.Equal(expected, failure.Message);
        // Rows that destroy the entity rightly remove its component, so the unchanged state is
        // checked on live entities only.
        if (entity.isEnabled)
        {
            Assert.Same(component, entity.GetComponent(Test.Name));
            Assert.Single(entity.GetComponents());
            Assert.Equal(0, events);
            // In the "retain twice" row the first retain succeeds and the second throws, so the
            // count goes from 1 to 2; in the other rows with a live entity it stays the same.
            Assert.Equal(retainCount + (failure is EntityIsAlreadyRetainedByOwnerException ? 1 : 0), entity.retainCount);
        }
    }

    [Fact]
    public void Add_replace_and_remove_raise_their_events_in_order_and_pool_the_old_component()
    {
        var entity = _context.CreateEntity();
        var log = new List<string>();
        entity.OnComponentAdded += (_, i, c) => log.Add($"added {i} {((NameComponent)c).value}");
        entity.OnComponentReplaced += (_, i, p, n) =>
            log.Add($"replaced {i} {((NameComponent)p).value}->{((NameComponent)n).value}");
        entity.OnComponentRemoved += (e, i, c) =>
            log.Add($"removed {i} {((NameComponent)c).value} present={e.HasComponent(i)}");

        entity.AddName("a");
        var first = entity.GetComponent(Test.Name);
        entity.ReplaceComponent(Test.Name, new NameComponent { value = "b" });
        // The replaced component went to the pool, and this call takes it out again, which leaves
        // the pool empty for the check below.
        Assert.Same(first, entity.CreateComponent<NameComponent>(Test.Name));

        var second = entity.GetComponent(Test.Name);
        // Replacing a component with itself still raises the event, but must not pool it: the pool
        // could then hand a component in use to another entity.
        entity.ReplaceComponent(Test.Name, second);
        Assert.Empty(entity.GetComponentPool(Test.Name));

        entity.RemoveComponent(Test.Name);
        // The component is already gone, so replacing it with null does nothing and the log gets
        // no fifth entry.
        entity.ReplaceComponent(Test.Name, null);

        Assert.Equal(new[] { "added 0 a", "replaced 0 a->b", "replaced 0 b->b", "removed 0 b present=False" }, log);
        Assert.Same(second, entity.CreateComponent(Test.Name, typeof(NameComponent)));
        // The line above emptied the pool, so this one is created from the type.
        Assert.IsType<NameComponent>(entity.CreateComponent(Test.Name, typeof(NameComponent)));
    }

    [Fact]
    public void Component_arrays_are_cached_until_a_change_and_list_indices_ascending()
    {
        var entity = _context.CreateEntity();
        // Added in descending order of index, so ascending results cannot come from the order of
        // adding.
        entity.AddComponent(Test.Other, new OtherComponent());
        entity.AddComponent(Test.Name, new NameComponent());
        var components = entity.GetComponents();
        var indices = entity.GetComponentIndices();

        Assert.Same(components, entity.GetComponents());
        Assert.Same(indices, entity.GetComponentIndices());
        Assert.Equal(new[] { Test.Name, Test.Other }, indices);
        Assert.IsType<NameComponent>(components[0]);

        // A replace changes which component is present but not which indices are, so just the
        // component array is rebuilt.
        entity.ReplaceComponent(Test.Name, new NameComponent());
        Assert.NotSame(components, entity.GetComponents());
        Assert.Same(indices, entity.GetComponentIndices());

        entity.RemoveComponent(Test.Other);
        Assert.Equal(new[] { Test.Name }, entity.GetComponentIndices());
    }

    [Fact]
    public void Text_form_lists_components_and_is_kept_across_replace()
    {
        // Made without a context. Initialize gets the creation index, the number of component
        // slots and the pools; the info and the counter fall back to defaults.
        var entity = new Entity();
        entity.Initialize(7, 2, new ComponentPool?[2]);
        Assert.Equal("Entity_7()", entity.ToString());
        Assert.Equal("No Context", entity.contextInfo.name);
        Assert.Equal(new[] { "0", "1" }, entity.contextInfo.componentNames);
        Assert.IsType<SafeAERC>(entity.aerc);

        entity.AddComponent(0, new NameComponent());
        entity.AddComponent(1, new FlagComponent());
        var text = entity.ToString();
        Assert.Equal("Entity_7(Varnix.Tests.NameComponent, Varnix.Tests.FlagComponent)", text);
        // A replace keeps the cached text: the same string comes back, even with a component of
        // another type at index 0.
        entity.ReplaceComponent(0, new KeyComponent());
        Assert.Same(text, entity.ToString());
    }

    /// <summary>
    /// An empty list has all its components present and none of them, hence true and false. With
    /// Name and Key, the missing Key fails the first check while Name satisfies the second.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true, false)]
    [InlineData(new[] { Test.Name }, true, true)]
    [InlineData(new[] { Test.Name, Test.Key }, false, true)]
    [InlineData(new[] { Test.Key }, false, false)]
    public void HasComponents_and_HasAnyComponent(int[] indices, bool all, bool any)
    {
        var entity = _context.CreateEntity().AddName("a");
        Assert.Equal(all, entity.HasComponents(indices));
        Assert.Equal(any, entity.HasAnyComponent(indices));
    }

    [Fact]
    public void An_entitys_own_handlers_run_after_its_context_and_each_raise_calls_the_handlers_of_its_start()
    {
        var group = _context.GetGroup(Test.Matcher(Test.Name));
        var entity = _context.CreateEntity();
        var log = new List<string>();
        // Attached from inside a handler, so it must not run in the raise that attached it.
        EntityComponentChanged late = (_, i, _) => log.Add("late " + i);
        entity.OnComponentAdded += (e, i, _) =>
        {
            // The group already has the entity at this point, because the context updates its
            // groups before the entity's own handlers run.
            log.Add($"added {i} member={group.ContainsEntity((TestEntity)e)}");
            e.OnComponentAdded += late;
        };
        entity.OnDestroyEntity += e => log.Add($"destroy enabled={e.isEnabled} components={e.GetComponents().Length}");

        entity.AddName("a");
        // The raise for index 2 calls the handler attached during the first add, once. It is
        // attached a second time during this raise, and that one does not run.
        entity.AddComponent(Test.Flag, new FlagComponent());
        entity.OnComponentAdded -= late;
        // The destroy handler runs last: the entity is already disabled and has no components.
        entity.Destroy();

        Assert.Equal(
            new[] { "added 0 member=True", "added 2 member=True", "late 2", "destroy enabled=False components=0" },
            log);
        Assert.Empty(group.GetEntities());
    }

    [Fact]
    public void Last_release_raises_released_once()
    {
        var entity = new Entity();
        // Without a context nobody holds the entity yet, so the count starts at 0 and "b" is the
        // last owner to let go.
        entity.Initialize(0, 1, new ComponentPool?[1]);
        var released = 0;
        entity.OnEntityReleased += _ => released++;

        entity.Retain("a");
        entity.Retain("b");
        entity.Release("a");
        Assert.Equal(0, released);
        entity.Release("b");
        Assert.Equal(1, released);
        Assert.Equal(0, entity.retainCount);
    }

    /// <summary>Equal when the ids are; every instance of <c>Clashing</c> shares one hash.</summary>
    private sealed record Owner(int Id, bool Clashing = false)
    {
        /// <summary>
        /// Clashing owners also share their hash with the plain owner 7, so a lookup must go on to
        /// compare for equality. Record equality includes the flag, so a lookup has to pass the
        /// same flag as the retain did.
        /// </summary>
        public override int GetHashCode() => Clashing ? 7 : Id;
    }

    [Fact]
    public void Owners_are_compared_by_their_own_equality_however_many_there_are()
    {
        var entity = _context.CreateEntity();
        var counter = (SafeAERC)entity.aerc;
        // With the context this makes 13 owners, the last four sharing one hash.
        for (var id = 1; id <= 12; id++)
        {
            entity.Retain(new Owner(id, Clashing: id > 8));
        }

        // These are new instances equal to owners already held, so a comparison by reference would
        // wrongly accept them.
        Assert.Throws<EntityIsAlreadyRetainedByOwnerException>(() => entity.Retain(new Owner(3)));
        Assert.Throws<EntityIsAlreadyRetainedByOwnerException>(() => entity.Retain(new Owner(10, true)));
        // Has the hash of owners that are held but equals none of them, so it must be refused.
        Assert.Throws<EntityIsNotRetainedByOwnerException>(() => entity.Release(new Owner(13, true)));
        entity.Release(new Owner(3));
        entity.Release(new Owner(10, true));
        entity.Release(new Owner(1));

        Assert.False(counter.IsRetainedBy(new Owner(3)));
        Assert.True(counter.IsRetainedBy(new Owner(11, true)));
        // Thirteen owners less the three released.
        Assert.Equal(10, entity.retainCount);
        var expected = new HashSet<object> { _context, new Owner(2), new Owner(4), new Owner(5), new Owner(6), new Owner(7),
            new Owner(8), new Owner(9, true), new Owner(11, true), new Owner(12, true) };
        Assert.True(expected.SetEquals(counter.owners));
    }

    [Fact]
    public void Destroy_removes_every_component_in_ascending_index_order_in_a_wide_context()
    {
        var names = Enumerable.Range(0, 40).Select(i => "C" + i).ToArray();
        var context = new Context<TestEntity>(names.Length, 0, new ContextInfo("Wide", names, null),
            e => new SafeAERC(e), () => new TestEntity());
        var entity = context.CreateEntity();
        // Added out of order, to show that destroying goes by index and not by the order of
        // adding.
        foreach (var index in new[] { 30, 2, 39, 17 })
        {
            entity.AddComponent(index, new FlagComponent());
        }
        var removed = new List<int>();
        entity.OnComponentRemoved += (_, index, _) => removed.Add(index);

        entity.Destroy();

        Assert.Equal(new[] { 2, 17, 30, 39 }, removed);
        Assert.Empty(entity.GetComponentIndices());
        // A destroyed entity's component lands in the pool of its own index.
        Assert.Single(context.componentPools[39]!);
    }

    [Fact]
    public void Removing_all_takes_every_component_of_an_entity_with_more_than_65535_of_them()
    {
        // One more than a 16-bit number can hold: counted in a ushort, 65536 would wrap to 0 and
        // the entity would look empty.
        const int occupied = ushort.MaxValue + 1;
        var entity = new TestEntity();
        // One slot more than is filled, since index 0 stays free.
        entity.Initialize(0, occupied + 1, new ComponentPool?[occupied + 1]);
        var component = new FlagComponent();
        for (var i = 1; i <= occupied; i++)
        {
            entity.AddComponent(i, component);
        }

        entity.RemoveAllComponents();

        Assert.Empty(entity.GetComponentIndices());
    }

    /// <summary>From 255 components on the entity no longer counts them: removing all walks every index, then counts.</summary>
    [Fact]
    public void Removing_all_takes_every_component_of_an_entity_that_had_255_or_more_and_counts_what_is_left()
    {
        const int slots = 300;
        var entity = new TestEntity();
        entity.Initialize(0, slots, new ComponentPool?[slots]);
        var component = new FlagComponent();
        // Adds 279 components, past the limit of 255. The next line takes 39 away, so 240 remain,
        // fewer than the limit, at indices 40 to 279.
        for (var i = 1; i < 280; i++) entity.AddComponent(i, component);
        for (var i = 1; i < 40; i++) entity.RemoveComponent(i);
        entity.OnComponentRemoved += (e, index, _) =>
        {
            // Adds a component behind the walk, which has passed index 5 by then, so it survives
            // the first removal.
            if (index == 200) e.AddComponent(5, component);
        };

        entity.RemoveAllComponents();
        Assert.Equal(new[] { 5 }, entity.GetComponentIndices());
        // Indices 5 and 299 are now filled, the second being the last slot. The next removal must
        // take both; index 200 is empty, so the handler adds nothing this time.
        entity.AddComponent(299, component);
        entity.RemoveAllComponents();

        Assert.Empty(entity.GetComponentIndices());
    }

    [Fact]
    public void Removing_all_also_takes_what_a_handler_adds_further_on_but_not_behind()
    {
        var entity = _context.CreateEntity().AddName("a");
        entity.AddComponent(Test.Key, new KeyComponent());
        var removed = new List<int>();
        entity.OnComponentRemoved += (e, index, _) =>
        {
            removed.Add(index);
            if (index == Test.Key)
            {
                // Name lies behind the walk and stays on the entity; Other lies ahead and is
                // removed in the same call.
                e.AddComponent(Test.Name, new NameComponent());
                e.AddComponent(Test.Other, new OtherComponent());
            }
        };

        entity.RemoveAllComponents();

        Assert.Equal(new[] { Test.Name, Test.Key, Test.Other }, removed);
        Assert.Equal(new[] { Test.Name }, entity.GetComponentIndices());
    }

    [Fact]
    public void Unsafe_counter_only_counts()
    {
        var counter = new UnsafeAERC();
        // The same owner counts twice and a stranger may release, so two retains and one release
        // leave 1.
        counter.Retain("a");
        counter.Retain("a");
        counter.Release("b");
        Assert.Equal(1, counter.retainCount);
    }

    /// <summary>
    /// Without a hint the text is the message alone, with no line break after it.
    /// </summary>
    [Theory]
    [InlineData(null, "message")]
    [InlineData("hint", "message\nhint")]
    public void Exception_text_is_message_and_hint(string? hint, string expected)
    {
        Assert.Equal(expected, new VarnixException("message", hint).Message);
    }
}
