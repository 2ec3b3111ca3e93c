using System.Numerics;

namespace Vexmoor.Utils.Layout.Manual;

public sealed class ManualHorizontalLayout : ManualLayout
{
    public ManualLayoutHorizontalAlignment Alignment { get; set; }

    public float Margins { get; set; }

    public float TotalSize { get; private set; }

    public override void Refresh()
    {
        var children = LaidOutChildren();
        var sizes = children.ConvertAll(c => c.SceneObject.GetComponent<ManualHorizontalLayoutElement>()?.Size ?? 0f);
        var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, DistanceBetweenElements, Margins, Alignment.ToGenericLayoutAlignment()));
        for (var i = 0; i < children.Count; i++) children[i].AnchoredPosition = new Vector2(result.Positions[i], 0);
        TotalSize = result.TotalSize;
    }
}
