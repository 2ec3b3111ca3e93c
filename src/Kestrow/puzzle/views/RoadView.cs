using System.Numerics;
using Kestrow.Core.Geometry;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Kestrow.Views.Listeners;
using Kestrow.Views.Templates;
using Platform.Scene;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The view of the road entity: the ground, the parking surface and its striped bays, the one-way ring road around
/// the lot with its turns, the roads in and out at the exit, the exit props with the barrier and the confetti, all
/// placed from the level's extent. Confetti bursts at the exit whenever a car completes.
/// </summary>
public sealed class RoadView : EngineView, IAnyLevelBoundsListener, IAnyCarCompleteListener, IAnySkinSelectedListener
{
    public MeshRenderer? ParkingMeshRenderer1;
    public MeshRenderer? ParkingMeshRenderer2;
    public MeshRenderer? ParkingMeshRenderer3;
    public MeshRenderer? Ground;
    public ParticleBurst? Confetti;
    public Transform? Exit;
    public Transform? LowerProps;
    public Transform? RightRoad, BottomRoad, TopRoad, InRoad, OutRoad;
    public Transform? BottomRightTurn, TopRightTurn, BottomLeftTurn, InTurn;
    public MeshRenderer[] RoadRenderers = [];

    private GameEntity? _listener;
    private int _tiling = -1;
    private SceneObject? _lowerProps;
    private SceneObject? _exitProps;
    private string? _appliedSkin;

    /// <summary>The environment skin the lot is dressed in.</summary>
    public string? AppliedSkin => _appliedSkin;

    /// <summary>Bays per outer parking strip, from the last layout.</summary>
    public int ParkingTiling => _tiling;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _listener ??= contexts.game.CreateListenerEntity(this);
        if (!_listener.hasAnyLevelBoundsListener) _listener.AddAnyLevelBoundsListener(this);
        if (!_listener.hasAnyCarCompleteListener) _listener.AddAnyCarCompleteListener(this);
        if (!_listener.hasAnySkinSelectedListener) _listener.AddAnySkinSelectedListener(this);
        ApplySkin();
        if (contexts.game.hasLevelBounds) OnAnyLevelBounds(contexts.game.levelBoundsEntity, contexts.game.levelBounds.Value);
    }

    /// <summary>The exit: beyond the lot's top-right corner, on the road out.</summary>
    public static Vector3 GetDoorPosition(Bounds bounds) => new(bounds.Max.X + 5.5f, bounds.Max.Y + 1.5f, bounds.Max.Z);

    public void OnAnyLevelBounds(GameEntity entity, Bounds b)
    {
        var s = b.Size;
        var c = b.Center;
        var d = (s.X - 4) / 2;
        var h = 2 * (int)(s.Y / 2);
        if (ParkingMeshRenderer1 is not null)
        {
            ParkingMeshRenderer1.Transform.LocalPosition = new Vector3(c.X - d, c.Y, 0);
            ParkingMeshRenderer1.Transform.LocalScale = new Vector3(4, h, 1);
        }
        if (ParkingMeshRenderer2 is not null)
        {
            ParkingMeshRenderer2.SceneObject.SetActive(s.X > 8);
            ParkingMeshRenderer2.Transform.LocalScale = new Vector3(-4, h, 1);
            ParkingMeshRenderer2.Transform.LocalPosition = new Vector3(c.X + d, c.Y, 0);
        }
        if (ParkingMeshRenderer3 is not null)
        {
            ParkingMeshRenderer3.Transform.LocalPosition = new Vector3(c.X, c.Y, 0.01f);
            ParkingMeshRenderer3.Transform.LocalScale = new Vector3(s.X + 3, s.Y + 3, 1);
        }
        UpdateParkingTiling(s.Y);

        var exit = GetDoorPosition(b);
        if (Exit is not null) Exit.LocalPosition = exit;
        if (Confetti is not null) Confetti.Transform.LocalPosition = exit;
        if (LowerProps is not null) LowerProps.LocalPosition = exit - new Vector3(s.X + 8, s.Y + 4, 0);

        var min = new Vector3(b.Min.X - 1.5f, b.Min.Y - 1.5f, 0);
        var max = new Vector3(b.Max.X + 1.5f, b.Max.Y + 1.5f, 0);
        var size = max - min;
        Place(RightRoad, new Vector3(min.X + size.X / 2, min.Y, 0), new Vector3(size.X - 3, 3, 1));
        Place(BottomRoad, new Vector3(min.X, min.Y + size.Y / 2, 0), new Vector3(3, size.Y - 3, 1));
        Place(TopRoad, new Vector3(max.X, max.Y - size.Y / 2 - 1.5f, 0), new Vector3(3, size.Y - 6, 1));
        Place(InRoad, new Vector3(max.X + 19.25f + 1.5f, max.Y - 3, 0), new Vector3(38.5f, 3, 1));
        Place(OutRoad, new Vector3(max.X - size.X / 2 + 19.25f + 1.5f, max.Y, 0), new Vector3(size.X + 38.5f, 3, 1));
        Place(BottomRightTurn, new Vector3(min.X, min.Y, 0), null);
        Place(TopRightTurn, new Vector3(max.X, min.Y, 0), null);
        Place(BottomLeftTurn, new Vector3(min.X, max.Y, 0), null);
        Place(InTurn, new Vector3(max.X, max.Y - 3, 0), null);
    }

    public void OnAnyCarComplete(GameEntity entity)
    {
        if (InUse) Confetti?.Emit(30);
    }

    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (type == SkinType.Environment && InUse) ApplySkin();
    }

    /// <summary>Whether the view shows a level: a view parked in its pool keeps its listeners but leaves the lot to the one in use.</summary>
    private bool InUse => SceneObject.ActiveSelf;

    /// <summary>The environment skin to show: the selected one, or the flat default in its place when the configuration asks for it.</summary>
    public static EnvironmentSkinData? SelectedEnvironment(Contexts contexts)
    {
        var id = SkinService.Selected(contexts.game, SkinType.Environment);
        if (id == EnvironmentSkins.Default && contexts.config.hasKestrowConfig && contexts.config.kestrow.NewDefaultEnvironment) id = EnvironmentSkins.Default2D;
        return id is not null && contexts.game.GetEntityWithSkinId(id) is { hasSkinData: true } skin ? skin.skinData.Value as EnvironmentSkinData : null;
    }

    /// <summary>Dresses the lot in the selected environment: its props at the lower corner and the exit, its ground, road and parking colours.</summary>
    private void ApplySkin()
    {
        if (_contexts is not { } contexts || SelectedEnvironment(contexts) is not { } skin) return;
        // A view taken again from its pool keeps the props of a skin still selected.
        if (skin.Id != _appliedSkin || _lowerProps is { IsDestroyed: true } || _exitProps is { IsDestroyed: true })
        {
            _lowerProps?.Destroy();
            _exitProps?.Destroy();
            _lowerProps = Spawn(skin.LowerPropsReference, LowerProps);
            _exitProps = Spawn(skin.ExitPropsReference, Exit);
        }
        _appliedSkin = skin.Id;
        if (ParkingMeshRenderer1 is not null) ParkingMeshRenderer1.Material.Color = skin.ParkingMaterialOuter;
        if (ParkingMeshRenderer2 is not null) ParkingMeshRenderer2.Material.Color = skin.ParkingMaterialOuter;
        if (ParkingMeshRenderer3 is not null) ParkingMeshRenderer3.Material.Color = skin.ParkingMaterialInner;
        if (Ground is not null) Ground.Material.Color = skin.GroundMaterial;
        // The road pieces share one material; the ambient light is AmbientColorView's.
        foreach (var road in RoadRenderers) road.Material.Color = skin.RoadMaterial;
    }

    private static SceneObject? Spawn(AssetReference? reference, Transform? parent)
    {
        if (parent is null || reference is null || !reference.RuntimeKeyIsValid() || !ViewTemplates.IsShipped(reference.Key)) return null;
        return Assets.Instantiate<SceneObject>(true, reference.Key, parent);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        if (!entity.isPooled)
        {
            _listener?.DestroyListenerEntity(this);
            _listener = null;
        }
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    /// <summary>The outer strips show one bay per two rows of the lot (the integer part of its height ÷ 2).</summary>
    private void UpdateParkingTiling(float height)
    {
        var bays = (int)(height / 2);
        if (bays == _tiling) return;
        _tiling = bays;
        var mesh = SharedMeshes.Get((nameof(ParkingStripMesh), bays), static key => ParkingStripMesh(key.bays));
        if (ParkingMeshRenderer1 is not null) ParkingMeshRenderer1.Mesh = mesh;
        if (ParkingMeshRenderer2 is not null) ParkingMeshRenderer2.Mesh = mesh;
    }

    /// <summary>A unit strip (centred, facing the camera) of painted bay lines: one across every 1 ÷ bays and one along its inner edge.</summary>
    private static Mesh ParkingStripMesh(int bays)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        const float line = 0.03f;
        for (var i = 0; i <= Math.Max(1, bays); i++)
        {
            var y = -0.5f + (float)i / Math.Max(1, bays);
            AddRect(vertices, indices, new Vector2(-0.45f, y - line * 0.5f), new Vector2(0.5f, y + line * 0.5f));
        }
        AddRect(vertices, indices, new Vector2(0.47f, -0.5f), new Vector2(0.5f, 0.5f));
        var mesh = new Mesh("ParkingStrip");
        mesh.SetData(vertices, indices);
        return mesh;
    }

    private static void AddRect(List<Vector3> vertices, List<int> indices, Vector2 min, Vector2 max)
    {
        var first = vertices.Count;
        vertices.Add(new Vector3(min.X, min.Y, -0.001f));
        vertices.Add(new Vector3(max.X, min.Y, -0.001f));
        vertices.Add(new Vector3(max.X, max.Y, -0.001f));
        vertices.Add(new Vector3(min.X, max.Y, -0.001f));
        indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
    }

    private static void Place(Transform? piece, Vector3 position, Vector3? scale)
    {
        if (piece is null) return;
        piece.LocalPosition = position;
        if (scale is { } s) piece.LocalScale = s;
    }
}
