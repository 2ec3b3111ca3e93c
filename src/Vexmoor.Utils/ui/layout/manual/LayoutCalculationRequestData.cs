
/*
 * Bundles what the calculator needs to place elements along one axis.
 */
namespace Vexmoor.Utils.Layout.Manual;

public readonly record struct LayoutCalculationRequestData(float StartingPosition, IReadOnlyList<float> ElementsSizes, float DistanceBetweenElements,
    float Margins, ManualLayoutAlignment Alignment);
