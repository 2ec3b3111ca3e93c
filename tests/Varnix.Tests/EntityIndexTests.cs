/*
 * Checks the two entity indices, one that keeps a set of entities per key and one that allows a
 * single entity per key. Both follow a group's events: an entity is entered when it joins, moved
 * when its component is replaced and dropped when it leaves. The tests build an index over the key
 * group, change entities and then compare lookups and retain counts, because an index holds each
 * entity it lists and must let go when it drops it.
 */
namespace Varnix.Tests;

public class EntityIndexTests
{
    private readonly Context<TestEntity> _context = Test.CreateContext();

    private IGroup<TestEntity> KeyGroup => _context.GetGroup(Test.Matcher(Test.Key));

    /// <summary>
    /// Prefers the component handed in, because during a removal or replace that is the old value
    /// and the entity no longer holds it; without one it reads the entity's current component.
    /// </summary>
    private static int KeyOf(TestEntity entity, IComponent? component) =>
        ((KeyComponent)(component ?? entity.GetComponent(Test.Key))).value;

    /// <summary>
    /// The constructor already starts the index, so entities given a key afterwards are entered
    /// without a further call.
    /// </summary>
    private PrimaryEntityIndex<TestEntity, int> CreatePrimary() => new("Key", KeyGroup, KeyOf);

    [Fact]
    public void Set_index_keeps_a_live_set_per_key()
    {
        var index = new EntityIndex<TestEntity, int>("Key", KeyGroup, KeyOf);
        // Asking for an unused key creates its set and keeps it. The same instance fills and
        // empties later, so callers may hold on to it.
        var unseen = index.GetEntities(5);
        Assert.Empty(unseen);

        var a = _context.CreateEntity().ReplaceKey(5);
        var b = _context.CreateEntity().ReplaceKey(5);
        Assert.Same(unseen, index.GetEntities(5));
        Assert.Equal(new[] { a, b }, unseen.OrderBy(e => e.creationIndex));
        Assert.Equal(3, a.retainCount); // context, group, index

        // One entity moves to key 6 and the other loses its key, so the set for 5 becomes empty
        // but stays the same object.
        a.ReplaceKey(6);
        b.RemoveComponent(Test.Key);
        Assert.Empty(index.GetEntities(5));
        Assert.Same(unseen, index.GetEntities(5));
        Assert.Equal(new[] { a }, index.GetEntities(6));
        // Group and index have both let go; the context's hold is left.
        Assert.Equal(1, b.retainCount);
        Assert.Equal("EntityIndex(Key)", index.ToString());
    }

    // Keys as the index sees them after each step on one entity: (step, key 1 holder?, key 2 holder?).
    public static TheoryData<string, bool, bool> PrimarySteps => new()
    {
        { "add 1", true, false },
        { "replace 1 with 1", true, false },
        { "replace 1 with 2", false, true },
        { "remove", false, false },
        { "destroy", false, false },
    };

    [Theory]
    [MemberData(nameof(PrimarySteps))]
    public void Primary_index_follows_add_replace_and_remove(string step, bool holdsKey1, bool holdsKey2)
    {
        var index = CreatePrimary();
        var entity = _context.CreateEntity().ReplaceKey(1);
        // The "add 1" step has no case, because the line above has already done it.
        switch (step)
        {
            case "replace 1 with 1": entity.ReplaceKey(1); break;
            case "replace 1 with 2": entity.ReplaceKey(2); break;
            case "remove": entity.RemoveComponent(Test.Key); break;
            case "destroy": entity.Destroy(); break;
        }

        Assert.Equal(holdsKey1 ? entity : null, index.GetEntity(1));
        Assert.Equal(holdsKey2 ? entity : null, index.GetEntity(2));
        // The index owns the entity exactly while one of the keys finds it; after a replace from 1
        // to 2 it still does.
        Assert.Equal(holdsKey1 || holdsKey2, ((SafeAERC)entity.aerc).owners.Contains(index));
        if (step == "destroy")
        {
            Assert.Equal(1, _context.reusableEntitiesCount);
        }
    }

    [Fact]
    public void Primary_index_refuses_a_second_entity_and_keeps_the_first_when_the_refused_one_leaves()
    {
        var index = CreatePrimary();
        var first = _context.CreateEntity().ReplaceKey(7);
        var second = _context.CreateEntity();

        // The index throws while the group raises its event, after the component was added. The
        // entity therefore keeps its key and its place in the group but gets no entry and no hold
        // in the index.
        var failure = Assert.Throws<EntityIndexException>(() => second.ReplaceKey(7));

        Assert.Equal("Entity for key '7' already exists!\nOnly one entity for a primary key is allowed.", failure.Message);
        Assert.True(second.HasComponent(Test.Key));
        Assert.True(KeyGroup.ContainsEntity(second));
        Assert.Same(first, index.GetEntity(7));
        Assert.DoesNotContain(index, ((SafeAERC)second.aerc).owners);

        // The refused entity leaving the group must not erase the first entity's entry.
        second.RemoveComponent(Test.Key);
        Assert.Same(first, index.GetEntity(7));
        second.ReplaceKey(8);
        // Key 8 is dropped before key 7 is refused, so afterwards the entity is found under
        // neither; the lookup of 8 below gives null.
        Assert.Throws<EntityIndexException>(() => second.ReplaceKey(7));
        second.Destroy();
        Assert.Same(first, index.GetEntity(7));
        Assert.Null(index.GetEntity(8));

        first.RemoveComponent(Test.Key);
        var third = _context.CreateEntity().ReplaceKey(7);
        Assert.Same(third, index.GetEntity(7));
    }

    [Fact]
    public void Several_keys_are_owned_once_and_released_once()
    {
        // Each entity gets three keys: a value of 10 enters it under 10, 11 and 12.
        var index = new PrimaryEntityIndex<TestEntity, int>("Cells", KeyGroup,
            (e, c) => new[] { KeyOf(e, c), KeyOf(e, c) + 1, KeyOf(e, c) + 2 });
        var entity = _context.CreateEntity().ReplaceKey(10);

        Assert.Equal(new[] { entity, entity, entity }, new[] { index.GetEntity(10), index.GetEntity(11), index.GetEntity(12) });
        // Context, group and index hold it once each; a hold per key would give 5.
        Assert.Equal(3, entity.retainCount);

        // Keys 10 to 12 are dropped and 20 to 22 entered.
        entity.ReplaceKey(20);
        Assert.Null(index.GetEntity(12));
        Assert.Same(entity, index.GetEntity(22));

        entity.Destroy();
        Assert.Null(index.GetEntity(20));
        Assert.Equal(0, entity.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
    }

    [Fact]
    public void Activation_indexes_present_members_and_deactivation_releases_everything()
    {
        var entity = _context.CreateEntity().ReplaceKey(3);
        // Built after the entity got its key, so the index must pick up existing members without
        // waiting for an event.
        var index = new EntityIndex<TestEntity, string>("Text", KeyGroup, (e, c) => KeyOf(e, c).ToString(),
            StringComparer.OrdinalIgnoreCase);
        Assert.Equal(new[] { entity }, index.GetEntities("3"));

        index.Deactivate();

        // The index's hold is gone, the context's and the group's stay.
        Assert.Equal(2, entity.retainCount);
        Assert.Empty(index.GetEntities("3"));
        // Joins the group after deactivation and must not be entered.
        _context.CreateEntity().ReplaceKey(3);
        Assert.Empty(index.GetEntities("3"));
    }
}
