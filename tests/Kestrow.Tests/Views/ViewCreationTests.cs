/*
 * Drives view building, pooling and release through `ViewWorld`, whose `Frame` runs its systems
 * once. Typically a test creates a Game entity that carries a request, runs a frame so the
 * template is built and linked to it, then sets `isDestroyed` and runs another frame, after which
 * the view is destroyed or back in its pool. Requests and destroy flags take effect only in a
 * frame, so assertions on views follow one. The unlink tests skip the builders and link a view by
 * hand. The world also holds the process-wide asset store until `Dispose`.
 */
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Kestrow.Views.Creation;
using Platform.Assets;
using Platform.Scene;
using Varnix;

namespace Kestrow.Tests.Views;

public sealed class ViewCreationTests : IDisposable
{
    private sealed class TestView : EngineView
    {
    }

    private sealed class TestChildView : EngineChildView
    {
    }

    private readonly ViewWorld _world = new();
    /// <summary>
    /// Runs of the Car factory only; Panel is registered through the helper and is not counted.
    /// xUnit makes a new instance per test case, so it starts at zero.
    /// </summary>
    private int _instantiated;

    public ViewCreationTests()
    {
        _world.Templates.Register("Car", () =>
        {
            _instantiated++;
            var obj = new SceneObject("Car");
            obj.AddComponent<TestView>();
            return obj;
        });
        _world.Register<TestView>("Panel");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Needs an entity whose view is already built, so call it after a frame.
    /// </summary>
    private static SceneObject ObjectOf(GameEntity entity) => entity.view.Value.gameObject;

    [Fact]
    public void Pooled_views_are_distinct_per_request_and_come_back_last_returned_first()
    {
        var first = _world.Request("Car", pooled: true);
        var second = _world.Request("Car", pooled: true);
        _world.Frame();
        var firstView = first.view.Value;
        var secondView = second.view.Value;
        Assert.NotSame(firstView, secondView);
        // The conditional turns a missing linked entity into null, so this fails unless the pooled
        // object is linked to an entity.
        Assert.Same(firstView, ObjectOf(first).GetComponent<EntityLink>()!.entity is null ? null : firstView);

        // The two views are returned in separate frames to fix their order in the pool: first goes
        // in, then second, so the third request gets the second view.
        first.isDestroyed = true;
        _world.Frame();
        second.isDestroyed = true;
        _world.Frame();
        var pool = _world.Game.GetEntityWithObjectPool("Car").objectPool.Value;
        Assert.Equal(2, pool.FreeCount);
        Assert.All(new[] { firstView, secondView }, view =>
        {
            Assert.False(view.gameObject.IsDestroyed);
            Assert.False(view.gameObject.ActiveSelf);
            // The link component stays on the pooled object and only its entity is cleared.
            Assert.Null(view.gameObject.GetEntityLink()!.entity);
        });
        Assert.DoesNotContain(_world.Game.GetEntities(), e => e.hasAsset);

        var third = _world.Request("Car", pooled: true);
        var fourth = _world.Request("Car", pooled: true);
        _world.Frame();
        Assert.Same(secondView, third.view.Value);
        Assert.Same(firstView, fourth.view.Value);
        Assert.True(secondView.gameObject.ActiveSelf);
        Assert.Equal(0, pool.FreeCount);
        // Four requests, two builds: the last two were served from the pool.
        Assert.Equal(2, _instantiated);
    }

    [Fact]
    public void A_non_pooled_view_is_destroyed_with_its_entity_and_lets_go_of_it_first()
    {
        var entity = _world.Request("Car");
        _world.Frame();
        var obj = ObjectOf(entity);
        // Fetched while the object is alive, so the link can still be read after the destroy.
        var link = obj.GetEntityLink()!;
        Assert.Same(entity, link.entity);

        entity.isDestroyed = true;
        _world.Frame();
        Assert.True(obj.IsDestroyed);
        Assert.Null(link.entity);
        Assert.False(entity.isEnabled);
        // Pools are looked up by template name; unpooled requests alone leave no pool entity for
        // "Car".
        Assert.Null(_world.Game.GetEntityWithObjectPool("Car"));
    }

    [Fact]
    public void A_pooled_view_taken_under_another_parent_moves_there_as_the_last_sibling()
    {
        var panelA = _world.Request("Panel");
        var panelB = _world.Request("Panel");
        _world.Frame();
        // Gives panel B a child beforehand, so last place is index 1 of 2 and differs from first
        // place.
        new SceneObject("Existing child").Transform.SetParent(ObjectOf(panelB).Transform);

        var car = _world.Request("Car", pooled: true, parent: panelA.view.Value);
        _world.Frame();
        var view = car.view.Value;
        Assert.Same(ObjectOf(panelA).Transform, view.gameObject.Transform.Parent);
        car.isDestroyed = true;
        _world.Frame();

        var again = _world.Request("Car", pooled: true, parent: panelB.view.Value);
        _world.Frame();
        Assert.Same(view, again.view.Value);
        var parent = ObjectOf(panelB).Transform;
        Assert.Same(parent, view.gameObject.Transform.Parent);
        Assert.Equal(parent.ChildCount - 1, view.gameObject.Transform.SiblingIndex);

        // Asked for without a parent, it leaves the former one for the scene root.
        again.isDestroyed = true;
        _world.Frame();
        var rootless = _world.Request("Car", pooled: true);
        _world.Frame();
        Assert.Same(view, rootless.view.Value);
        Assert.Null(view.gameObject.Transform.Parent);
    }

    /// <summary>
    /// The names are matched by substring below: "asset and reference" adds both components, while
    /// "key" matches neither and adds the string request.
    /// </summary>
    public static TheoryData<string> Requests => new() { "asset", "reference", "asset and reference", "key" };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Every_kind_of_request_is_built_once(string request)
    {
        var entity = _world.Game.CreateEntity();
        if (request.Contains("asset")) entity.AddAsset("Car");
        if (request.Contains("reference")) entity.AddAssetReference(new AssetReference("Car"), false);
        if (request == "key") entity.AddAssetString("Car", false);
        _world.Frame();
        // A second frame shows that a request already served is not built again.
        _world.Frame();

        Assert.Equal(1, _instantiated);
        // Holds for the reference and key cases too, where the test itself added no asset: the
        // name is on the entity after the build.
        Assert.Equal("Car", entity.asset.Value);
        Assert.Same(entity, ObjectOf(entity).GetEntityLink()!.entity);
    }

    /// <summary>
    /// The name ends up in `asset` and the reference in `assetReference`, never both, while
    /// pooling, the modal flag and the category are the same either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_requested_by_name_or_by_reference_carries_its_template_pooling_and_category(bool byReference)
    {
        var entity = byReference
            ? _world.Game.CreateAppPopup(new AssetReference("Car"), isPooled: true)
            : _world.Game.CreateAppPopup("Car", isPooled: true);

        Assert.Equal(!byReference, entity.hasAsset);
        Assert.Equal(byReference, entity.hasAssetReference);
        // a load by reference is released with its (unpooled) entity; the request always asks for that
        if (byReference) Assert.True(entity.assetReference.Autorelease);
        Assert.True(entity.isPooled && entity.isModal);
        Assert.Equal(ModalCategory.Popup, entity.modalCategory.Value);
        _world.Frame();
        Assert.Equal(1, _instantiated);
    }

    /// <summary>
    /// The entity carries two kinds of request as well as a view, and neither may replace that view
    /// or run the factory.
    /// </summary>
    [Fact]
    public void An_entity_that_already_has_a_view_is_skipped()
    {
        var existing = new SceneObject("Existing").AddComponent<TestView>();
        var entity = _world.Game.CreateEntity();
        entity.AddView(existing);
        entity.AddAsset("Car");
        entity.AddAssetString("Car", false);
        _world.Frame();

        Assert.Equal(0, _instantiated);
        Assert.Same(existing, entity.view.Value);
    }

    /// <summary>
    /// A failed lookup must not throw out of the frame, whether the template is asked for by name
    /// or by key.
    /// </summary>
    [Fact]
    public void A_missing_template_leaves_the_entity_without_a_view()
    {
        var byName = _world.Request("Missing");
        var byKey = _world.Game.CreateEntity();
        byKey.AddAssetString("Missing", true);
        _world.Frame();

        Assert.False(byName.hasView);
        Assert.False(byKey.hasView);
    }

    /// <summary>
    /// A pooled view outlives its entity, so its load stays valid even with auto-release on;
    /// without auto-release the load stays valid although the view is not pooled.
    /// </summary>
    public static TheoryData<bool, bool, bool> Releases => new()
    {
        // auto-release, pooled, released with the entity
        { true, false, true },
        { true, true, false },
        { false, false, false },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_template_load_is_released_with_its_entity_only_when_auto_released_and_not_pooled(bool autoRelease, bool pooled, bool released)
    {
        var byReference = _world.Game.CreateEntity();
        byReference.isPooled = pooled;
        byReference.AddAssetReference(new AssetReference("Car"), autoRelease);
        var byKey = _world.Game.CreateEntity();
        byKey.isPooled = pooled;
        byKey.AddAssetString("Panel", autoRelease);
        _world.Frame();
        // Copied out before the entities are destroyed, because their components cannot be relied
        // on afterwards.
        var handles = new[] { byReference.asyncOperationHandle.Value, byKey.asyncOperationHandle.Value };
        Assert.All(handles, handle => Assert.True(handle.IsValid));

        byReference.isDestroyed = true;
        byKey.isDestroyed = true;
        _world.Frame();
        // A released handle reports itself invalid, hence the negation.
        Assert.All(handles, handle => Assert.Equal(!released, handle.IsValid));
    }

    [Fact]
    public void Unlink_detaches_the_view_so_destroying_the_entity_leaves_it_alone()
    {
        var obj = new SceneObject("Car");
        var view = obj.AddComponent<TestView>();
        var child = obj.AddComponent<TestChildView>();
        view.ChildViews = [child];
        var entity = _world.Game.CreateEntity();
        view.Link(_world.Contexts, entity);
        // Only the parent view was linked; the child got the entity through `ChildViews`.
        Assert.Same(entity, child.LinkedEntity);

        view.Unlink();
        Assert.Null(view.LinkedEntity);
        Assert.Null(child.LinkedEntity);
        Assert.Null(obj.GetEntityLink()!.entity);
        // With the listener gone, the entity's destruction is no longer announced to this view, so
        // its object survives the frame below.
        Assert.False(entity.hasGameDestroyedListener);
        entity.isDestroyed = true;
        _world.Frame();
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void Unlink_on_a_view_never_linked_only_unlinks_its_children_and_its_entity_link()
    {
        var obj = new SceneObject("Car");
        var view = obj.AddComponent<TestView>();
        var child = obj.AddComponent<TestChildView>();
        view.ChildViews = [child];
        var entity = _world.Game.CreateEntity();
        // The child and the object are linked directly and `view.Link` is never called, so
        // `Unlink` has to work while the view has no entity of its own.
        child.Link(_world.Contexts, entity);
        obj.Link(entity);

        view.Unlink();
        Assert.Null(child.LinkedEntity);
        Assert.Null(obj.GetEntityLink()!.entity);
    }

    [Fact]
    public void Draining_the_pools_destroys_the_free_views()
    {
        var entity = _world.Request("Car", pooled: true);
        _world.Frame();
        var obj = ObjectOf(entity);
        entity.isDestroyed = true;
        _world.Frame();

        // The view must be back in the pool first, which the frame above does. Draining empties
        // the pool but leaves its entity, so the count can still be read.
        ViewPools.DrainAll(_world.Contexts);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(0, _world.Game.GetEntityWithObjectPool("Car").objectPool.Value.FreeCount);
    }
}
