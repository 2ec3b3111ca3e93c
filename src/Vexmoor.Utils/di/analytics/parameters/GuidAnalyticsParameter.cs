/*
 * Keeps a named Guid as a Guid, not as text; Accept hands it to the visitor's Guid overload.
 */
using Vexmoor.Utils.Analytics.Visitors;

namespace Vexmoor.Utils.Analytics.Parameters;

public sealed class GuidAnalyticsParameter(string name, Guid value) : IAnalyticsParameter
{
    public string Name { get; } = name;
    public Guid Value { get; } = value;
    public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
}
