/*
 * Names a value and lets a visitor handle it by concrete type without casts.
 */
using Vexmoor.Utils.Analytics.Visitors;

namespace Vexmoor.Utils.Analytics.Parameters;

public interface IAnalyticsParameter
{
    string Name { get; }
    TResult Accept<TData, TResult>(IAnalyticsParameterVisitor<TData, TResult> visitor, TData data);
}
