using Platform.UI;

namespace Kestrow.Views.Menus;

/// <summary>Lays the canvases out now, so rows can be measured before they animate.</summary>
public static class UiModuleLayout
{
    public static void Refresh()
    {
        if (Platform.Core.GameHost.Current is { } host) UiModule.For(host).UpdateLayout();
    }
}
