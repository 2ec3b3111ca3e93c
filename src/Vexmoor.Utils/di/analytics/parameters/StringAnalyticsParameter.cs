/*
 * Carries a named string as a struct, so it is boxed when a pack stores it; Accept calls the
 * visitor's string overload.
 */
using Vexmoor.Utils.Analytics.Visitors;

namespace Vexmoor.Utils.Analytics.Parameters;

public readonly struct StringAnalyticsParameter(string name, string value) : IAnalyticsParameter
{
    public string Name { get; } = name;
    public string Value { get; } = value;
    public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
}
