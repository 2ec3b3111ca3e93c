/*
 * Carries a named float unrounded; Accept picks the visitor's float overload, which decides on any
 * rounding.
 */
using Vexmoor.Utils.Analytics.Visitors;

namespace Vexmoor.Utils.Analytics.Parameters;

public sealed class FloatAnalyticsParameter(string name, float value) : IAnalyticsParameter
{
    public string Name { get; } = name;
    public float Value { get; } = value;
    public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
}
