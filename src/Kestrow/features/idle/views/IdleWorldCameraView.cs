using Kestrow.Views.Core;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>Puts the idle world's camera on an entity of its own (<c>IdleWorldCamera</c>) for as long as the camera object lives.</summary>
public sealed class IdleWorldCameraView : EngineView
{
    private Camera? _camera;

    public Camera? Camera => _camera;

    protected override void OnAdded()
    {
        _camera = SceneObject.GetComponent<Camera>();
        var contexts = Contexts.sharedInstance;
        var entity = contexts.game.CreateEntity();
        if (_camera is not null) entity.AddIdleWorldCamera(_camera);
        Link(contexts, entity);
    }

    protected override void OnDestroyed()
    {
        if (_linkedEntity is not { isEnabled: true } entity) return;
        Unlink();
        entity.Destroy();
    }
}
