using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.UiFrame.Services;

namespace Vexmoor.Utils.Features.GameStartup.References;

/// <summary>
/// Carried by the library's UI root; publishes itself in the service locator when it comes up. A second root
/// while the first is published is a warning and stays unpublished: the start-up reads the first one.
/// </summary>
public sealed class VexmoorUtilsGameStartupReferences : SceneComponent
{
    private static readonly Logger Logger = Log.For<VexmoorUtilsGameStartupReferences>();

    public UiFrameService? UiFrameService;

    protected override void OnAdded()
    {
        if (ServiceLocator.Has<VexmoorUtilsGameStartupReferences>()) Logger.Warn("A second " + SceneObject.Name + " came up; the start-up keeps the first");
        else ServiceLocator.Register(this);
    }

    /// <summary>The library's UI root: a screen-filling object with the UI frame inside it.</summary>
    public static SceneObject CreateTemplate()
    {
        var root = new SceneObject(Bootstrap.VexmoorUtilsGameStartupBootstrap.UiAssetName);
        root.AddComponent<RectTransform>().Stretch();
        var frame = new SceneObject("UiFrame");
        frame.Transform.SetParent(root.Transform, false);
        frame.AddComponent<RectTransform>().Stretch();
        var frameService = frame.AddComponent<UiFrameService>();
        root.AddComponent<VexmoorUtilsGameStartupReferences>().UiFrameService = frameService;
        return root;
    }
}
