using System.Numerics;
using Kestrow;
using Kestrow.Views.Ui;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A tile: its plate rounds the corners it shows to the board's edge (chosen from its neighbours when the board is
/// built), a spawn tile carries its heading's arrow and lights up under the pointer, and a refused placement flashes
/// its light red.
/// </summary>
public sealed class TileView : BoardPieceView, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, ITrafficPuzzleBlockedCarPlacementListener
{
    public const float HighlightFade = 0.25f, BlockedFlash = 0.2f;
    public static readonly Color HighlightColor = new(1f, 0.93f, 0.62f, 0.55f);
    public static readonly Color TileBlockedColor = new(0.94f, 0.27f, 0.24f, 0.75f);

    private SceneObject? _plate;
    private SceneObject? _arrow;
    private SpriteRenderer? _highlight;
    private Sequence? _highlightTween;
    private Sequence? _blockedTween;
    private readonly Mesh?[] _meshes = new Mesh?[6];
    private static readonly Vexmoor.Utils.Tweening.Configuration.NoValueTweenConfiguration HighlightTiming = new(HighlightFade);

    /// <summary>The plate's pattern and turn, as chosen at the last link.</summary>
    public (TileCorner Corner, float Angle) Corner { get; private set; }

    /// <summary>The spawn tile's light, lit while the pointer is over it.</summary>
    public SpriteRenderer? Highlight => _highlight;

    protected override void Build()
    {
        _plate = BoardModels.Part(Transform, "Plate", Mesh(TileCorner.None), BoardModels.Road, Vector3.Zero);
        _arrow = new SceneObject("Arrow");
        _arrow.Transform.SetParent(Transform, worldPositionStays: false);
        BoardModels.Part(_arrow.Transform, "Stem", MeshFactory.Box(new Vector3(0.34f, 0.1f, 0.02f)), BoardModels.Arrow, new Vector3(-0.08f, 0, -0.01f));
        var left = BoardModels.Part(_arrow.Transform, "HeadA", MeshFactory.Box(new Vector3(0.26f, 0.09f, 0.02f)), BoardModels.Arrow, new Vector3(0.12f, 0.07f, -0.01f));
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4);
        var right = BoardModels.Part(_arrow.Transform, "HeadB", MeshFactory.Box(new Vector3(0.26f, 0.09f, 0.02f)), BoardModels.Arrow, new Vector3(0.12f, -0.07f, -0.01f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        var light = new SceneObject("Highlight");
        light.Transform.SetParent(Transform, worldPositionStays: false);
        light.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
        _highlight = light.AddComponent(new SpriteRenderer { Size = new Vector2(0.88f, 0.88f), Color = HighlightColor with { A = 0 }, Layer = Layer, Enabled = false });
        SceneObject.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.2f) });
    }

    private Mesh Mesh(TileCorner corner) => _meshes[(int)corner] ??= TileCorners.BuildMesh(corner);

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        var spawn = entity.trafficPuzzleTileType.Value == TileType.Spawn;
        var cell = entity.trafficPuzzlePosition.Value;
        var renderer = _plate!.GetComponent<MeshRenderer>()!;
        renderer.Material.Color = spawn ? BoardModels.Spawn : (cell.x + cell.y) % 2 == 0 ? BoardModels.Road : BoardModels.RoadLight;
        UpdateTileCorner();
        // The tiles of a level link one by one: a tile arriving changes its neighbours' plates too.
        if (Contexts is { } contexts)
        {
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx != 0 || dy != 0) && contexts.trafficPuzzle.GetTileWithPosition(cell + new Vector2Int(dx, dy)) is { hasTrafficPuzzleView: true } next
                    && next.trafficPuzzleView.Value is TileView neighbour && neighbour != this)
                    neighbour.UpdateTileCorner();
            }
        }
        _arrow!.SetActive(spawn);
        _arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, entity.trafficPuzzleDirection.Value.GetAngle() * MathF.PI / 180f);
        ResetHighlight();
        entity.AddTrafficPuzzleBlockedCarPlacementListener(this);
    }

    /// <summary>The plate from the tiles around the tile now.</summary>
    private void UpdateTileCorner()
    {
        if (Contexts is not { } contexts || Entity is not { hasTrafficPuzzlePosition: true } entity) return;
        var board = contexts.trafficPuzzle;
        Corner = TileCorners.Classify(c => board.GetTileWithPosition(c) is not null, entity.trafficPuzzlePosition.Value);
        _plate!.GetComponent<MeshRenderer>()!.Mesh = Mesh(Corner.Corner);
        _plate!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Corner.Angle * MathF.PI / 180f);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleBlockedCarPlacementListener) entity.RemoveTrafficPuzzleBlockedCarPlacementListener(this);
        ResetHighlight();
    }

    private bool IsSpawn => Entity is { isEnabled: true, hasTrafficPuzzleTileType: true } tile && tile.trafficPuzzleTileType.Value == TileType.Spawn;

    /// <summary>The pointer came over the tile: a spawn tile's light fades in.</summary>
    public void OnPointerEnter(PointerEventData data)
    {
        if (!IsSpawn || _highlight is not { } light) return;
        UiTweens.KillAndClear(ref _highlightTween);
        light.Enabled = true;
        _highlightTween = light.DOFade(HighlightColor.A, HighlightTiming).SetTarget(this);
    }

    /// <summary>The pointer left (or was lifted): the light fades out and is switched off.</summary>
    public void OnPointerExit(PointerEventData data)
    {
        if (_highlight is not { Enabled: true } light) return;
        UiTweens.KillAndClear(ref _highlightTween);
        _highlightTween = light.DOFade(0f, HighlightTiming).SetTarget(this);
        _highlightTween.OnComplete(() => light.Enabled = false);
    }

    private void ResetHighlight()
    {
        UiTweens.KillAndClear(ref _highlightTween);
        UiTweens.KillAndClear(ref _blockedTween);
        if (_highlight is null) return;
        _highlight.Color = HighlightColor with { A = 0 };
        _highlight.Enabled = false;
    }

    /// <summary>A tap on a spawn tile asks to place the offered car there.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (Entity is not { isEnabled: true } tile || Contexts is not { } contexts) return;
        TryPlace(contexts, tile);
    }

    /// <summary>Creates the place command, only while a car is offered, cars remain and the tile is a spawn tile.</summary>
    public static bool TryPlace(Contexts contexts, TrafficPuzzleEntity tile)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleNextCarType || !meta.hasTrafficPuzzleRemainingCars || meta.trafficPuzzleRemainingCars.Value <= 0) return false;
        if (tile.trafficPuzzleTileType.Value != TileType.Spawn) return false;
        contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(meta.trafficPuzzleNextCarType.Value, tile.trafficPuzzlePosition.Value);
        return true;
    }

    /// <summary>A refused placement: the tile dips and its light flashes red and back.</summary>
    public void OnTrafficPuzzleBlockedCarPlacement(TrafficPuzzleEntity entity)
    {
        var home = Transform.LocalPosition;
        Play(0, 0.25f, t => Transform.LocalPosition = home + new Vector3(0, 0, 0.08f * MathF.Sin(t * MathF.PI)), () => Transform.LocalPosition = home, blockBoard: false);
        if (_highlight is not { } light) return;
        UiTweens.KillAndClear(ref _blockedTween);
        var rest = light.Color;
        var blocked = Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } contexts ? contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.TileBlockedColor : TileBlockedColor;
        var flash = new Vexmoor.Utils.Tweening.Configuration.ColorTweenConfiguration(blocked with { A = MathF.Max(rest.A, blocked.A) }, BlockedFlash);
        var back = new Vexmoor.Utils.Tweening.Configuration.ColorTweenConfiguration(rest, BlockedFlash);
        var wasOn = light.Enabled;
        light.Enabled = true;
        _blockedTween = UiTweens.Sequence().SetTarget(this).Append(light.DOColor(flash)).Append(light.DOColor(back))
            .AppendCallback(() =>
            {
                // Switched on only for the flash: off again unless the pointer lit it meanwhile.
                if (!wasOn && _highlightTween is not { IsActive: true }) light.Enabled = false;
            });
    }
}
