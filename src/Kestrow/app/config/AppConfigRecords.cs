using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.App.Config;

/// <summary>One cross-promotion creative: its background, foreground sprite and store address.</summary>
public sealed class CrossPromoCreative
{
    public Color BackgroundColor;
    public AssetReference? Foreground;
    public string StoreURL = "";
}

/// <summary>The regions whose privacy migration started at their own date.</summary>
public sealed class RegionalPrivacyMigrations
{
    public List<RegionalPrivacyMigration> regionalPrivacyMigrations = new();
}

public sealed class RegionalPrivacyMigration
{
    public List<string> Regions = new();
    public string MigrationPeriodStartUtc = "";
}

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

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
