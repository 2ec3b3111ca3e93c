using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.ViewStack.Services;
using LocatorOfServices = Vexmoor.Utils.Di.Locator.ServiceLocator;

namespace Vexmoor.Utils.Setup;

/// <summary>
/// The utility library's UI start-up: lays out the frame's layers, makes the frame and the view stack over it
/// reachable through the service locator, and hands the view stack back.
/// </summary>
public static class SetupVexmoorUtilsCoreServicesUseCase
{
    public static IUiViewStackService Execute(IUiFrameService? uiFrameService)
    {
        if (uiFrameService is null) throw new ArgumentNullException(nameof(uiFrameService), "Provided ui frame must not be null");
        uiFrameService.CreateLayers();
        var viewStack = new UiViewStackService(uiFrameService);
        LocatorOfServices.Register<IUiFrameService>(uiFrameService);
        LocatorOfServices.Register<IUiViewStackService>(viewStack);
        return viewStack;
    }
}
