
namespace Vexmoor.Utils.Loading.Extensions;

public static class LoadingServiceExtensions
{
    /// <summary>Shows <paramref name="visible"/> (a loading screen) at the start of every loading of the service and hides it at the end.</summary>
    public static void AddVisibleToBeforeAndAfterLoading(this ILoadingService loadingService, Vexmoor.Utils.UI.IVisible visible)
    {
        loadingService.AddBeforeLoading((instantly, token) => visible.SetVisible(true, instantly, token));
        loadingService.AddAfterLoading((instantly, token) => visible.SetVisible(false, instantly, token));
    }
}
