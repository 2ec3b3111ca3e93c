using Platform.UI;

namespace Vexmoor.Utils.Extensions;

/// <summary>Edge insets changed in place, edge by edge.</summary>
public static class RectOffsetExtensions
{
    public static void Add(this RectOffset rectOffset, RectOffset otherRectOffset)
    {
        rectOffset.Top += otherRectOffset.Top;
        rectOffset.Bottom += otherRectOffset.Bottom;
        rectOffset.Left += otherRectOffset.Left;
        rectOffset.Right += otherRectOffset.Right;
    }

    public static void Remove(this RectOffset rectOffset, RectOffset otherRectOffset)
    {
        rectOffset.Top -= otherRectOffset.Top;
        rectOffset.Bottom -= otherRectOffset.Bottom;
        rectOffset.Left -= otherRectOffset.Left;
        rectOffset.Right -= otherRectOffset.Right;
    }
}
