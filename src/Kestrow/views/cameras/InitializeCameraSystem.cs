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
public sealed class InitializeCameraSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public const string TemplateName = "Kestrow Camera";

    private static readonly Logger Logger = Log.For(typeof(InitializeCameraSystem).FullName!);

    public void Initialize()
    {
        if (Assets.Instantiate<CameraView>(false, TemplateName) is not { } view)
        {
            Logger.Error($"The template \"{TemplateName}\" is missing; the app camera stays.");
            return;
        }
        var entity = contexts.game.CreateEntity();
        view.gameObject.Name = TemplateName;
        view.Link(contexts, entity);
        entity.AddView(view);
        contexts.game.ReplaceCamera(view.Camera);
        if (contexts.app.hasAppCamera) contexts.app.appCamera.Value.SceneObject.SetActive(false);
    }

    public void TearDown()
    {
        if (contexts.app.hasAppCamera) contexts.app.appCamera.Value.SceneObject.SetActive(true);
    }
}
