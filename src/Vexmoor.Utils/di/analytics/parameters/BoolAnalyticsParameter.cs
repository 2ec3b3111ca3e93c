/*
 * Carries a named bool and keeps its type: Accept calls the visitor's bool overload and returns
 * what that gives.
 */
using Vexmoor.Utils.Analytics.Visitors;

namespace Vexmoor.Utils.Analytics.Parameters;

public sealed class BoolAnalyticsParameter(string name, bool value) : IAnalyticsParameter
{
    public string Name { get; } = name;
    public bool Value { get; } = value;
    public TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data) => visitor.Visit(this, data);
}
