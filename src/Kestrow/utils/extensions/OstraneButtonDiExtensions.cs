using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

public static class OstraneButtonDiExtensions
{
    /// <summary>The button opens the settings screen while the container lives.</summary>
    public static IDiContainerBuilder LinkOpenSettingsButton(this IDiContainerBuilder builder, Platform.UI.Button button) =>
        builder.LinkOpenSettingsButtonClick(button);

    public static IDiContainerBuilder LinkOpenSettingsButtonClick(this IDiContainerBuilder builder, Platform.UI.Button button) =>
        builder.LinkButtonClick(button, OstraneExtensions.OpenSettings);
}
