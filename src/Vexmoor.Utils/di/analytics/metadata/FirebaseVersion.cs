
namespace Vexmoor.Utils.Analytics.Metadata;

/// <summary>The version the events platform stamps on the event.</summary>
public sealed class FirebaseVersion(int version) : IAnalyticsMetadata
{
    public int Version { get; } = version;
}
