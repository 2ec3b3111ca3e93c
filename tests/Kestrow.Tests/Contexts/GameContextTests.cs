/*
 * Checks how a Game context starts out and how its unique accessors act when a component has no
 * holder or two. The contexts are built directly, without the root that registers indices. Two
 * holders are made by adding the component on entities, since the context's own setter refuses a
 * second one. The entity count at the end shows that a failed call neither created nor destroyed
 * anything.
 */
using System.Reflection;
using Kestrow.Core.Geometry;
using Varnix;

namespace Kestrow.Tests.Contexts;

/// <summary>The Game context's construction from its registry, and its unique accessors once a member has two holders.</summary>
public class GameContextTests
{
    /// <summary>
    /// Reads a private field declared on the base class, which must be named as the type because
    /// reflection on a derived type does not return private base fields.
    /// </summary>
    private static object? Field(GameContext context, string name) =>
        typeof(Context<GameEntity>).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(context);

    [Fact]
    public void A_new_context_holds_the_registry_tables_themselves_shares_its_factories_and_is_empty()
    {
        var first = new GameContext();
        var second = new GameContext();

        Assert.Equal("Game", first.contextInfo.name);
        // Same instead of Equal: a copy of the table with equal contents would fail.
        Assert.Same(GameComponentsLookup.componentNames, first.contextInfo.componentNames);
        Assert.Same(GameComponentsLookup.componentTypes, first.contextInfo.componentTypes);
        Assert.Equal(GameComponentsLookup.TotalComponents, first.totalComponents);
        Assert.Same(Field(first, "_aercFactory"), Field(second, "_aercFactory"));
        Assert.Same(Field(first, "_entityFactory"), Field(second, "_entityFactory"));
        // With no holder, the checks read false and the entity accessors give null instead of
        // throwing.
        Assert.Equal((0, false, false, null, null), (first.count, first.hasLevelBounds, first.isAppCanvas, first.levelBoundsEntity, first.appCanvasEntity));
    }

    [Fact]
    public void A_member_added_to_two_entities_fails_every_accessor_and_changes_nothing()
    {
        var game = new GameContext();
        game.CreateEntity().isAppCanvas = true;
        game.CreateEntity().isAppCanvas = true;
        game.CreateEntity().AddLevelBounds(default(Bounds));
        game.CreateEntity().AddLevelBounds(default(Bounds));

        Assert.Throws<GroupSingleEntityException<GameEntity>>(() => game.isAppCanvas);
        // Even clearing the flag fails, because the single holder has to be found first.
        Assert.Throws<GroupSingleEntityException<GameEntity>>(() => game.isAppCanvas = false);
        Assert.Throws<GroupSingleEntityException<GameEntity>>(() => game.hasLevelBounds);
        Assert.Throws<GroupSingleEntityException<GameEntity>>(() => game.ReplaceLevelBounds(default(Bounds)));
        Assert.Throws<GroupSingleEntityException<GameEntity>>(() => game.RemoveLevelBounds());

        // The four entities made above are all still there.
        Assert.Equal(4, game.count);
    }

    [Fact]
    public void Reading_or_removing_an_absent_data_member_fails_and_changes_nothing()
    {
        var game = new GameContext();

        Assert.ThrowsAny<Exception>(() => game.levelBounds);
        Assert.ThrowsAny<Exception>(() => game.RemoveLevelBounds());
        // Clearing an absent flag does nothing, while removing absent data throws.
        game.isAppCanvas = false;

        Assert.Equal(0, game.count);
    }
}
