/*
 * Ties a banner background colour to a container's life: pushed when the container initialises,
 * popped when it is disposed. The pop takes whatever is on top, so containers that overlap must be
 * disposed in reverse order.
 */
using Platform.UI;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.AdBanner;

public static class AdBannerBuilderDiExtensions
{
    public static IDiContainerBuilder LinkChangeAdBannerColor(this IDiContainerBuilder builder, Color color) =>
        builder
            .WhenInit(container => container.Resolve<IAdBannerService>().PushColor(color))
            .WhenDispose(container => container.Resolve<IAdBannerService>().TryPopColor(out _));
}
