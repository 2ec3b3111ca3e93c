using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Journey;

/// <summary>
/// Hears what the pointer gives each object of the live scenes that takes a press or a click (the game's buttons,
/// the engine's, any other handler): an ear beside the object's own handlers gets every press and click they get.
/// Disposing takes the ears off again.
/// </summary>
public sealed class PointerEars : IDisposable
{
    private readonly List<Ear> _ears = new();

    /// <summary>What was heard, in order: "press NAME" and "click NAME".</summary>
    public List<string> Heard { get; } = new();

    /// <summary>The objects that take a press or a click, each with its ear.</summary>
    public IReadOnlyList<SceneObject> Listeners => _ears.Select(e => e.SceneObject).ToList();

    public PointerEars(Platform.Core.GameHost host)
    {
        foreach (var scene in host.Scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects) Attach(root);
        }
    }

    private void Attach(SceneObject target)
    {
        if (target.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler)) _ears.Add(target.AddComponent(new Ear(Heard)));
        foreach (var child in target.Transform.Children.ToList()) Attach(child.SceneObject);
    }

    public void Dispose()
    {
        foreach (var ear in _ears) ear.SceneObject.RemoveComponent(ear);
    }

    private sealed class Ear(List<string> heard) : SceneComponent, IPointerDownHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData) => heard.Add("press " + SceneObject.Name);

        public void OnPointerClick(PointerEventData eventData) => heard.Add("click " + SceneObject.Name);
    }
}
