using Kestrow.App;
using Kestrow.TrafficPuzzle;
using Kestrow.Views;

namespace Kestrow;

/// <summary>
/// Short reads of the configurations on the Config context: each returns the configuration itself, so
/// <c>config.level</c> is <c>config.levelConfig.value</c>. A shipped configuration's short read is written by the
/// build from its interface's [ShippedConfig]; these are the configurations start-up finds through the asset catalog
/// after the first playable frame.
/// </summary>
public partial class ConfigContext
{
    public ISceneConfig scene => sceneConfig.value;

    public IThemeConfig theme => themeConfig.value;

    public ITrafficPuzzleConfig trafficPuzzle => trafficPuzzleConfig.value;
}
