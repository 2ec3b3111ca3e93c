using Platform.Scene;

namespace Kestrow.Views;

/// <summary>A view: a scene object's behaviour linked to one Game entity, which says what it shows.</summary>
public interface IView
{
    /// <summary>The name of the view's scene object.</summary>
    string name { get; set; }

    SceneObject gameObject { get; }

    void Link(Contexts contexts, GameEntity entity);

    void Unlink();
}
