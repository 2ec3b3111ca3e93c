using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Four corner pieces around the board (a tree and a bush each), placed again whenever the level's bounds change:
/// the frame reaches 1.5 cells beyond the board's top edge and half a cell beyond its bottom edge.
/// </summary>
public sealed class EnvironmentView : TrafficPuzzleMetaEntityView, Kestrow.ITrafficPuzzleAnyLevelBoundsListener
{
    public Transform? TopLeft;
    public Transform? TopRight;
    public Transform? BottomLeft;
    public Transform? BottomRight;

    private static readonly Color Leaves = Color.FromHex("#5FA35A");
    private static readonly Color LeavesDark = Color.FromHex("#3F7F45");
    private static readonly Color Trunk = Color.FromHex("#8D6E63");

    /// <summary>The corners' local positions for the bounds (x, y, w, h) in cells: top left, top right, bottom left, bottom right.</summary>
    public static (Vector3 TopLeft, Vector3 TopRight, Vector3 BottomLeft, Vector3 BottomRight) Corners(RectInt bounds)
    {
        float xMin = bounds.x, xMax = bounds.x + bounds.width, yMin = bounds.y, yMax = bounds.y + bounds.height;
        return (new Vector3(xMin - 0.5f, yMax + 2, 0), new Vector3(xMax + 0.5f, yMax + 2, 0),
            new Vector3(xMin - 0.5f, yMin - 1, 0), new Vector3(xMax + 0.5f, yMin - 1, 0));
    }

    /// <summary>The environment's template: the four corners, placed when the level's bounds come.</summary>
    public static readonly Views.UiViewTemplate Template = new("TP-EnvironmentView", Build);

    protected override void OnLink() => LinkedEntity!.AddTrafficPuzzleAnyLevelBoundsListener(this);

    protected override void OnUnlink() => LinkedEntity!.RemoveTrafficPuzzleAnyLevelBoundsListener(this, removeComponentWhenEmpty: true);

    public void OnTrafficPuzzleAnyLevelBounds(Kestrow.TrafficPuzzleMetaEntity entity, RectInt bounds) => Place(bounds);

    private static EnvironmentView Build()
    {
        var obj = new SceneObject("Environment");
        var view = obj.AddComponent<EnvironmentView>();
        view.TopLeft = Corner(obj.Transform, "TopLeft", -1);
        view.TopRight = Corner(obj.Transform, "TopRight", 1);
        view.BottomLeft = Corner(obj.Transform, "BottomLeft", -1);
        view.BottomRight = Corner(obj.Transform, "BottomRight", 1);
        return view;
    }

    public void Place(RectInt bounds)
    {
        var (topLeft, topRight, bottomLeft, bottomRight) = Corners(bounds);
        TopLeft!.LocalPosition = topLeft;
        TopRight!.LocalPosition = topRight;
        BottomLeft!.LocalPosition = bottomLeft;
        BottomRight!.LocalPosition = bottomRight;
    }

    /// <summary>A tree with a bush beside it, the bush towards the board's side.</summary>
    private static Transform Corner(Transform parent, string name, int side)
    {
        var corner = new SceneObject(name);
        corner.Transform.SetParent(parent, worldPositionStays: false);
        var trunk = BoardModels.Part(corner.Transform, "Trunk", MeshFactory.Cylinder(0.08f, 0.5f, 10), Trunk, new Vector3(side * 0.2f, 0, -0.25f));
        trunk.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        BoardModels.Part(corner.Transform, "Crown", MeshFactory.RoundedBox(new Vector3(0.62f, 0.62f, 0.55f), 0.27f, 3), Leaves, new Vector3(side * 0.2f, 0, -0.72f));
        BoardModels.Part(corner.Transform, "Bush", MeshFactory.RoundedBox(new Vector3(0.5f, 0.42f, 0.3f), 0.15f, 2), LeavesDark, new Vector3(-side * 0.25f, -0.1f, -0.15f));
        return corner.Transform;
    }
}
