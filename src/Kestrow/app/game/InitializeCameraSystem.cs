using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Cameras;
using Platform.Logging;
using Varnix;

namespace Kestrow;

/// <summary>
/// Replaces the app camera with the game's own while the game runs: a copy of the template "Kestrow Camera",
/// linked to a new Game entity as its view and published as the Game's <c>Camera</c>. Tear-down brings the app
/// camera back.
/// </summary>
public sealed class InitializeCameraSystem : IInitializeSystem, ITearDownSystem
{
    public const string TemplateName = "Kestrow Camera";

    private static readonly Logger Logger = Log.For(typeof(InitializeCameraSystem).FullName!);

    private readonly Contexts _contexts;

    public InitializeCameraSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var entity = _contexts.game.CreateEntity();
        if (Assets.Instantiate<CameraView>(false, TemplateName) is not { } view)
        {
            Logger.Error($"The template \"{TemplateName}\" is missing; the app camera stays.");
            return;
        }
        view.gameObject.Name = TemplateName;
        view.Link(_contexts, entity);
        entity.AddView(view);
        _contexts.game.ReplaceCamera(view.Camera);
        if (_contexts.app.hasAppCamera) _contexts.app.appCamera.Value.SceneObject.SetActive(false);
    }

    public void TearDown()
    {
        if (_contexts.app.hasAppCamera) _contexts.app.appCamera.Value.SceneObject.SetActive(true);
    }
}
