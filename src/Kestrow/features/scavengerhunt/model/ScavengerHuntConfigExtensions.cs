using Kestrow.Features.ScavengerHunt.Model;
using Varnix.CodeGeneration;

namespace ScavengerHunt.Model;

public static partial class ScavengerHuntConfigExtensions
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ScavengerHuntConfigExtensions));

    // The version last reported as unknown, so a bad remote value is logged once, not at every find.
    [ProcessStatic] private static partial int? ReportedVersion { get; set; }

    /// <summary>
    /// The steps of the plan that <see cref="IScavengerHuntConfig.SequenceVersion"/> names. A version outside the
    /// plans (a remote value for plans this build does not ship) is logged and the first plan is used; without any
    /// plan there are no steps.
    /// </summary>
    public static CollectionSequence[] CurrentSequences(this IScavengerHuntConfig config)
    {
        var plans = config.CollectionSequences ?? [];
        if (plans.Length == 0) return [];
        var version = config.SequenceVersion;
        if (version < 0 || version >= plans.Length)
        {
            if (ReportedVersion != version)
                Logger.Error($"ScavengerHunt_SequenceVersion {version} names no sequence plan (there are {plans.Length}); the first plan is used.");
            ReportedVersion = version;
            version = 0;
        }
        return plans[version]?.Sequences ?? [];
    }
}
