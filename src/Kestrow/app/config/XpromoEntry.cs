using Kestrow.Views.AssetCatalog;

namespace Kestrow.App.Config;

/// <summary>One cross-promoted app: its store ids, attribution trackers and promotional video.</summary>
public sealed class XpromoEntry
{
    public string Name = "";
    public string AppStoreAppId = "";
    public string GooglePlayAppId = "";
    public string AndroidTracker = "";
    public string iOSTracker = "";
    public AssetReference? VideoClip;
}
