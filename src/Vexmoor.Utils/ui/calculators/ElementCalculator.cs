
namespace Vexmoor.Utils.Calculators;

/// <summary>Between an element's index in a list and a normalised scroll position over the list.</summary>
public static class ElementCalculator
{
    /// <summary>The nearest element; exactly halfway between two goes to the later one.</summary>
    public static int GetElementFromNormalizedPosition(int elementCount, float normalizedPosition)
    {
        if (elementCount <= 1) return 0;
        var step = 1f / (elementCount - 1);
        return (int)(Math.Clamp(normalizedPosition, 0f, 1f) / step + 0.5f);
    }

    /// <summary>Where the element's centre lies; a single element sits at 0, the start of a list that cannot scroll.</summary>
    public static float GetNormalizedPositionCenterOfElement(int elementCount, int elementIndex) =>
        elementCount <= 1 ? 0f : 1f / (elementCount - 1) * elementIndex;
}
