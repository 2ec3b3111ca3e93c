/*
 * Pins how an app entity keeps its any-progress listeners: the first registration creates the
 * list, and later ones append to that same list object. Removal takes out one entry at a time, and
 * the last removal also drops the component when removeWhenEmpty is true.
 */
namespace Kestrow.Tests.Contexts;

public class ListenerTests
{
    private sealed class Listener : IAnyProgressListener
    {
        public void OnAnyProgress(AppEntity entity, float value)
        {
        }
    }

    [Fact]
    public void Registering_creates_the_list_and_each_registration_is_one_entry()
    {
        var entity = new global::Kestrow.Contexts().app.CreateEntity();
        var listener = new Listener();

        entity.AddAnyProgressListener(listener);
        var list = entity.anyProgressListener.value;
        // Duplicates are not filtered: the list now reads listener, listener, so the single
        // removal below leaves one entry.
        entity.AddAnyProgressListener(listener);

        Assert.Same(list, entity.anyProgressListener.value);
        Assert.Equal(new[] { listener, listener }, list);

        entity.RemoveAnyProgressListener(listener);
        Assert.Single(entity.anyProgressListener.value);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Removing_the_last_listener_removes_the_component_unless_asked_to_keep_it(bool removeWhenEmpty, bool componentStays)
    {
        var entity = new global::Kestrow.Contexts().app.CreateEntity();
        var listener = new Listener();
        entity.AddAnyProgressListener(listener);

        entity.RemoveAnyProgressListener(listener, removeWhenEmpty);

        Assert.Equal(componentStays, entity.hasAnyProgressListener);
        // Once the component is gone there is no list to read, so emptiness is checked only where
        // it stays.
        if (componentStays)
        {
            Assert.Empty(entity.anyProgressListener.value);
        }
    }
}
