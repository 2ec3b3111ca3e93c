/*
 * Builds packs by chained calls: each typed method wraps its name and value in the matching
 * parameter, and With adds that to the given pack and returns the same pack. So pack.Int("a",
 * 1).Bool("b", true) changes pack itself and leaves a before b.
 */
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Parameters;

namespace Vexmoor.Utils.Analytics.Packs;

public static class AnalyticsPackExtensions
{
    public static AnalyticsPack Int(this AnalyticsPack pack, string name, int value) => With(pack, new IntAnalyticsParameter(name, value));
    public static AnalyticsPack Float(this AnalyticsPack pack, string name, float value) => With(pack, new FloatAnalyticsParameter(name, value));
    public static AnalyticsPack Bool(this AnalyticsPack pack, string name, bool value) => With(pack, new BoolAnalyticsParameter(name, value));
    public static AnalyticsPack String(this AnalyticsPack pack, string name, string value) => With(pack, new StringAnalyticsParameter(name, value));
    public static AnalyticsPack Guid(this AnalyticsPack pack, string name, Guid value) => With(pack, new GuidAnalyticsParameter(name, value));

    /// <summary>
    /// T is inferred as FirebaseVersion, which is the type to look it up by; a second call replaces
    /// the first version.
    /// </summary>
    public static AnalyticsPack WithFirebaseVersion(this AnalyticsPack pack, int version)
    {
        pack.AddMetadata(new FirebaseVersion(version));
        return pack;
    }

    private static AnalyticsPack With(AnalyticsPack pack, IAnalyticsParameter parameter)
    {
        pack.Add(parameter);
        return pack;
    }
}
