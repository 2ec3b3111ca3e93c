using System.Numerics;
using Platform.UI;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// Spreads its children evenly along its width, centred on the points that cut it into one part more than there
/// are children: the marks between the levels of a series stand where one level's share of the bar ends.
/// </summary>
public sealed class SplitterRow : ChildLayoutGroup
{
    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var x = size.X * (i + 1) / (children.Count + 1) - child.SizeDelta.X / 2;
            Place(child, child.SizeDelta, new Vector2(x, -(size.Y - child.SizeDelta.Y) / 2));
        }
    }
}
