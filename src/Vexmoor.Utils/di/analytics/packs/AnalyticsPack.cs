/*
 * Gathers the parameters and typed metadata of one event or user-property set, which platforms
 * then read through IReadOnlyAnalyticsPack. Parameters are appended to a list and keep duplicates,
 * while metadata sits in a map keyed by type and is looked up on demand.
 */
using Vexmoor.Utils.Analytics.Metadata;
using Vexmoor.Utils.Analytics.Parameters;

namespace Vexmoor.Utils.Analytics.Packs;

/// <summary>Parameters in insertion order (names may repeat) and at most one metadata per type.</summary>
public sealed class AnalyticsPack : IReadOnlyAnalyticsPack
{
    private readonly List<IAnalyticsParameter> _parameters;
    private readonly Dictionary<Type, IAnalyticsMetadata> _analyticsMetadatas = [];

    /// <summary>
    /// Shared by all callers; its read-only type offers no Add.
    /// </summary>
    public static IReadOnlyAnalyticsPack Empty { get; } = new AnalyticsPack();

    public AnalyticsPack() => _parameters = [];

    /// <summary>
    /// The spread copies the list, so later changes to the source do not reach this pack.
    /// </summary>
    public AnalyticsPack(IReadOnlyList<IAnalyticsParameter> parameters) => _parameters = [.. parameters];

    /// <summary>A copy of the other pack's parameters; its metadata stays behind.</summary>
    public AnalyticsPack(IReadOnlyAnalyticsPack readOnlyAnalyticsPack) : this(readOnlyAnalyticsPack.Parameters) { }

    public IReadOnlyList<IAnalyticsParameter> Parameters => _parameters;

    public void Add(IAnalyticsParameter analyticsParameter) => _parameters.Add(analyticsParameter);

    /// <summary>
    /// Appends after the existing parameters and, like the copy constructor, leaves metadata out.
    /// </summary>
    public void Add(IReadOnlyAnalyticsPack readOnlyAnalyticsPack) => _parameters.AddRange(readOnlyAnalyticsPack.Parameters);

    /// <summary>
    /// The key is the compile-time T, not the runtime type, so TryGetMetadata must ask for that
    /// same T. The indexer replaces an earlier entry instead of throwing.
    /// </summary>
    public void AddMetadata<T>(T analyticsMetadata) where T : IAnalyticsMetadata => _analyticsMetadatas[typeof(T)] = analyticsMetadata;

    public bool TryGetMetadata<T>(out T analyticsMetadata) where T : IAnalyticsMetadata
    {
        if (_analyticsMetadatas.TryGetValue(typeof(T), out var found))
        {
            analyticsMetadata = (T)found;
            return true;
        }
        analyticsMetadata = default!;
        return false;
    }
}
