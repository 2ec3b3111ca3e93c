
/*
 * Computes element centres and total length for both the row and the column layout. Calculate
 * picks a start point and a direction from the alignment, and CalculateFromStartPosition then
 * walks a cursor over the elements. It keeps no state, so the result depends on the request alone.
 */
namespace Vexmoor.Utils.Layout.Manual;

/// <summary>Centres of elements of given sizes along one axis, spaced edge to edge, with margins at both ends.</summary>
public static class ManualLayoutWithItemSizeCalculator
{
    public static LayoutCalculationResultData Calculate(LayoutCalculationRequestData requestData) =>
        requestData.Alignment == ManualLayoutAlignment.Center ? CalculateCenterLayoutAlignment(requestData) : CalculateLeftRightLayoutAlignment(requestData);

    /// <summary>
    /// RightOrUp walks towards negative values, so the first element lies nearest the start and
    /// later ones further below it.
    /// </summary>
    public static LayoutCalculationResultData CalculateLeftRightLayoutAlignment(LayoutCalculationRequestData requestData) =>
        CalculateFromStartPosition(requestData, requestData.StartingPosition, requestData.Alignment == ManualLayoutAlignment.RightOrUp ? -1 : 1);

    public static LayoutCalculationResultData CalculateCenterLayoutAlignment(LayoutCalculationRequestData requestData)
    {
        var count = requestData.ElementsSizes.Count;
        // Max keeps an empty list from counting a negative gap. Sizes 50 and 100 with distance 10
        // and margins 5 give 10 + 10 + 150 = 170, so the walk starts at -85.
        var total = 2 * requestData.Margins + requestData.DistanceBetweenElements * Math.Max(count - 1, 0) + requestData.ElementsSizes.Sum();
        return CalculateFromStartPosition(requestData, requestData.StartingPosition - total / 2, 1);
    }

    public static LayoutCalculationResultData CalculateFromStartPosition(LayoutCalculationRequestData requestData, float startPosition, int direction)
    {
        var cursor = startPosition + requestData.Margins * direction;
        var positions = new float[requestData.ElementsSizes.Count];
        for (var i = 0; i < positions.Length; i++)
        {
            // Half the size is added before and after storing, so the position is the centre.
            // Starting at -85 with margin 5, sizes 50 and 100 and distance 10 give -55 and 30.
            var half = requestData.ElementsSizes[i] * 0.5f * direction;
            cursor += half;
            positions[i] = cursor;
            cursor += half;
            // No gap follows the last element, which keeps the total equal to the one used for
            // centring.
            if (i < positions.Length - 1) cursor += requestData.DistanceBetweenElements * direction;
        }
        // The absolute value makes the length positive when walking backwards too.
        return new(positions, MathF.Abs(cursor + requestData.Margins * direction - startPosition));
    }
}
