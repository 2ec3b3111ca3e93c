using Platform.Scene;
using Platform.World;

/// <summary>The view of the game camera's object template: its engine camera, linked to one Game entity.</summary>
public sealed class CameraView : Platform.Scene.SceneComponent, IView
{
    private GameEntity? _entity;

    public Camera Camera => SceneObject.GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();

    public string name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public SceneObject gameObject => SceneObject;

    public void Link(Contexts contexts, GameEntity entity)
    {
        _entity = entity;
        entity.Retain(this);
    }

    public void Unlink()
    {
        _entity?.Release(this);
        _entity = null;
    }
}
