/*
 * Checks how a scene object holds an entity through its EntityLink component: Link retains the
 * entity, Unlink releases it, and an object is linked to one entity at a time. The effect is read
 * from both ends, on the link itself and in the context's retained and reusable counts. xUnit
 * builds a new instance of the class for each test, so each starts with an empty context and an
 * unlinked view, and its first entity prints as Entity_0.
 */
using Platform.Logging;
using Platform.Scene;
using Varnix;

namespace Kestrow.Tests.Ecs;

public class EntityLinkTests
{
    private readonly Context<Entity> _context = new(1, () => new Entity());
    private readonly SceneObject _view = new("CarView");

    [Fact]
    public void Link_owns_the_entity_until_unlinked_even_after_destruction()
    {
        var entity = _context.CreateEntity();

        var link = _view.Link(entity);

        Assert.Same(link, _view.GetEntityLink());
        Assert.Same(entity, link.entity);
        Assert.Equal("EntityLink(CarView)", link.ToString());
        entity.Destroy();
        // Destroy gives up the context's own hold, but the link still has one, so the entity stays
        // retained instead of becoming reusable.
        Assert.Equal(1, _context.retainedEntitiesCount);

        _view.Unlink();

        Assert.Null(link.entity);
        Assert.Equal(0, entity.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
        // Unlinking empties the component but leaves it on the object, so the next Link fills the
        // same one.
        Assert.Same(link, _view.Link(_context.CreateEntity()));
        Assert.Single(_view.GetComponents<EntityLink>());
    }

    [Fact]
    public void Linking_twice_and_unlinking_twice_fail()
    {
        var entity = _context.CreateEntity();
        Assert.Null(_view.GetEntityLink());
        Assert.Equal("EntityLink is already unlinked!", Assert.Throws<Exception>(() => _view.Unlink()).Message);

        _view.Link(entity);
        // The message names the entity already held, the first one created, not the second one
        // passed in.
        Assert.Equal("EntityLink is already linked to Entity_0()!",
            Assert.Throws<Exception>(() => _view.Link(_context.CreateEntity())).Message);
        Assert.Same(entity, _view.GetEntityLink()!.entity);

        _view.Unlink();
        Assert.Equal("EntityLink is already unlinked!", Assert.Throws<Exception>(() => _view.Unlink()).Message);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Destroying_a_linked_object_warns_unless_the_application_quits(bool quitting, bool warns)
    {
        var name = "Linked" + quitting;
        var view = new SceneObject(name);
        view.Link(_context.CreateEntity());
        var warnings = new List<string>();
        // The log event is process-wide and raised on the writing thread: only this test's thread counts, since
        // tests beside it destroy linked objects of their own.
        var thread = Environment.CurrentManagedThreadId;
        void OnLogged(string message, string _, EngineLogType type)
        {
            if (Environment.CurrentManagedThreadId == thread && type == EngineLogType.Warning && message.StartsWith("EntityLink got destroyed")) warnings.Add(message);
        }
        EngineLog.MessageLogged += OnLogged;
        try
        {
            if (quitting)
            {
                // The quit notice has to come before Destroy, since it is what silences the
                // warning.
                view.NotifyApplicationQuit();
            }
            view.Destroy();
        }
        finally
        {
            EngineLog.MessageLogged -= OnLogged;
        }

        // One line, as the log writes every message: the break between the two sentences is escaped.
        var expected = "EntityLink got destroyed but is still linked to Entity_0()!\\nPlease call gameObject.Unlink() before it is destroyed.";
        Assert.Equal(warns ? new[] { expected } : Array.Empty<string>(), warnings);
    }
}
