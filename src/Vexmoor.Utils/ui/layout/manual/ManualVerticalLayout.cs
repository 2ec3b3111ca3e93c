using System.Numerics;

namespace Vexmoor.Utils.Layout.Manual;

public sealed class ManualVerticalLayout : ManualLayout
{
    public ManualLayoutVerticalAlignment Alignment { get; set; }

    public override void Refresh()
    {
        var children = LaidOutChildren();
        var sizes = new float[children.Count];
        var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, DistanceBetweenElements, 0, Alignment.ToGenericLayoutAlignment()));
        for (var i = 0; i < children.Count; i++) children[i].AnchoredPosition = new Vector2(0, result.Positions[i]);
    }
}
