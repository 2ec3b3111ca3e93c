/*
 * Places child rectangles in a column when Refresh is called, with x at 0 and y from the shared
 * calculator.
 */
using System.Numerics;

namespace Vexmoor.Utils.Layout.Manual;

public sealed class ManualVerticalLayout : ManualLayout
{
    public ManualLayoutVerticalAlignment _alignment = ManualLayoutVerticalAlignment.Center;
    public float _distanceBetweenElements = 100f;
    public bool _ignoreDisabledChilds;

    public override void Refresh()
    {
        var children = LaidOutChildren(_ignoreDisabledChilds);
        // A new array holds zeros, so the distance runs from centre to centre: three centred
        // children 100 apart get y -100, 0 and 100.
        var sizes = new float[children.Count];
        var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, _distanceBetweenElements, 0, _alignment.ToGenericLayoutAlignment()));
        for (var i = 0; i < children.Count; i++) children[i].AnchoredPosition = new Vector2(0, result.Positions[i]);
    }
}
