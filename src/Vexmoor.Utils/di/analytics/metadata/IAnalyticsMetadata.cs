
namespace Vexmoor.Utils.Analytics.Metadata;

/// <summary>A typed fact about a pack that is not a parameter.</summary>
public interface IAnalyticsMetadata;
