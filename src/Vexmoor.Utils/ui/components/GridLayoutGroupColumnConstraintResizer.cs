using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Ui.Components;

/// <summary>
/// Every frame ("Resize") sizes a grid's cells so that its columns fill the width of the grid's parent, each cell
/// <see cref="HeightFactor"/> times as high as it is wide. The cells change only when the size really moved.
/// The engine's grid always keeps a fixed column count, so there is no flexible constraint to switch.
/// </summary>
public sealed class GridLayoutGroupColumnConstraintResizer : SceneComponent, IFrameUpdatable
{
    private const float MinimumChangeSquared = 9.9999994e-11f;

    private Vector2 _previousSize;

    public GridLayoutGroup? GridLayoutGroup;
    public float HeightFactor = 1f;

    void IFrameUpdatable.FrameUpdate(FrameTime time) => Resize();

    public void Resize()
    {
        if (GridLayoutGroup is not { } grid) return;
        // Without a parent rectangle there is no width to fill (and no column count, no width to share).
        if (grid.ConstraintCount != 0 && grid.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is null) return;
        var width = grid.CalculateGridLayoutCellWidthWithColumnConstraintToTakeAllAvailableHorizontalSpace();
        var size = new Vector2(width, width * HeightFactor);
        if (Vector2.DistanceSquared(size, _previousSize) < MinimumChangeSquared) return;
        _previousSize = size;
        grid.CellSize = size;
    }
}
