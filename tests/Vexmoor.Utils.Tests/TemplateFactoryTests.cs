/*
 * Tests a factory that makes scene objects from a template and hands each out in a disposable
 * handle. RowFactory fills in the text on creation and records it on disposal, which lets the test
 * see how often cleanup ran.
 */
using Platform.Scene;
using Vexmoor.Utils.Di.Factories;

namespace Vexmoor.Utils.Tests;

public class TemplateFactoryTests
{
    private sealed class Row : SceneComponent
    {
        public string? Text { get; set; }
    }

    private sealed class RowFactory(SceneTemplate? template, Transform parent, List<string> disposed)
        : SceneComponentKnownTemplateFactory<string, Row>(template, parent)
    {
        protected override void Init(string definition, Row creation) => creation.Text = definition;

        protected override void OnDispose(Row toDispose) => disposed.Add(toDispose.Text!);
    }

    [Fact]
    public void A_made_object_hangs_under_the_parent_and_its_handle_destroys_it_once()
    {
        var parent = new SceneObject("parent");
        var disposed = new List<string>();
        var template = new SceneTemplate("row", () => new SceneObject("row").AddComponent<Row>().SceneObject);
        var factory = new RowFactory(template, parent.Transform, disposed);

        Assert.True(factory.TryCreate("coins", out var handle));
        Assert.Equal("coins", handle.Value.Text);
        Assert.Same(parent.Transform, handle.Value.Transform.Parent);
        // The second Dispose must do nothing, so "coins" is recorded once. The value stays
        // readable afterwards, although its object is destroyed and detached from the parent.
        handle.Dispose();
        handle.Dispose();
        Assert.Equal(["coins"], disposed);
        Assert.True(handle.Value.SceneObject.IsDestroyed);
        Assert.Null(handle.Value.Transform.Parent);

        // Without a template, creation fails quietly with false and a null handle.
        Assert.False(new RowFactory(null, parent.Transform, disposed).TryCreate("x", out var none));
        Assert.Null(none);
    }
}
