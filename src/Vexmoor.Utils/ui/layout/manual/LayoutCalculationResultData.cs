
/*
 * Returns element centres in input order, with the length including margins.
 */
namespace Vexmoor.Utils.Layout.Manual;

public readonly record struct LayoutCalculationResultData(IReadOnlyList<float> Positions, float TotalSize);
