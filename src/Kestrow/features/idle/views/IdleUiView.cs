using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Haptics;
using Kestrow.Views.Menus;
using Kestrow.Views.Navigation;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle world's main screen: the close and build buttons, the coin balance, the layer on which the areas'
/// bubbles and the islands' signs stand over their world points, the build hints over empty plots, the collect-all
/// button (its own view) and the drag surface that pans the camera.
/// </summary>
public sealed class IdleUiView : EngineView, IFrameUpdatable, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string TemplateName = "Kestrow IdleUi";

    public UiButtonBase? CloseButton;
    public UiButtonBase? BuyButton;
    public Transform? Bubbles;

    private readonly Dictionary<GameEntity, IdleAreaWorldUiView> _areaWorldUis = new();
    private readonly List<IdleIslandUnlockView> _signs = new();
    private readonly Dictionary<GameEntity, IdleBuildHint> _hints = new();

    public IReadOnlyDictionary<GameEntity, IdleBuildHint> BuildHints => _hints;
    private float _dragDeltaTime = 1f / 60;

    /// <summary>The bubbles of the shown islands' areas, kept over their areas.</summary>
    public IReadOnlyDictionary<GameEntity, IdleAreaWorldUiView> AreaWorldUis => _areaWorldUis;

    /// <summary>The signs of the shown islands, kept over their anchors.</summary>
    public IReadOnlyList<IdleIslandUnlockView> Signs => _signs;

    private Action? _goBack;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Escape steps back as the screen does: out of an open build panel first, then out of the island.
        if (_goBack is not null) GoBackList.Current?.Remove(_goBack);
        _goBack = () => GoBack(contexts);
        GoBackList.Current?.Add(_goBack);
    }

    public static void GoBack(Contexts contexts)
    {
        if (contexts.game.hasIdleAreaSelected) IdleWorldView.RemoveSelectedArea();
        else Close(contexts);
    }

    /// <summary>Leaves the island for the level track: the home tab when the menu bar shows, else the world just closes.</summary>
    public static void Close(Contexts contexts)
    {
        var game = contexts.game;
        // The panel and the camera let go on the way out, a focus without a selection too (an unlock playing).
        if (game.hasIdleAreaSelected) game.RemoveIdleAreaSelected();
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
        if (game.hasMenuBarActive && game.menuBarActive.Tab == (int)MenuBarTab.Idle && FindMenuBar() is { } bar) bar.OnTabPressed(MenuBarTab.Home);
        else game.CreateEntity().isIdleCloseWorld = true;
    }

    private static MenuBarView? FindMenuBar() => IdleViews.Find<MenuBarView>();

    public void FrameUpdate(FrameTime time)
    {
        _dragDeltaTime = Math.Max(time.UnscaledDeltaTime, 1e-4f);
        if (_contexts is not { } contexts || Bubbles is null) return;
        var game = contexts.game;
        var camera = game.IdleWorldCameraOrDefault(null);
        var rect = Bubbles.SceneObject.RectTransform();
        _areaWorldUis.Clear();
        _signs.Clear();
        foreach (var island in game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleIsland, GameMatcher.View)).GetEntities())
        {
            if (island.view.Value is not IdleIslandView islandView || islandView.IsDestroyed) continue;
            foreach (var areaView in islandView.Areas)
            {
                if (areaView._worldUiView is not { IsDestroyed: false } bubble || bubble.LinkedEntity is not { } area) continue;
                _areaWorldUis[area] = bubble;
                Keep(bubble, camera, rect, bubble.WorldPosition);
            }
            if (islandView.UnlockView is { IsDestroyed: false } sign)
            {
                _signs.Add(sign);
                Keep(sign, camera, rect, sign.WorldPosition);
            }
        }
        UpdateHints(game, game.hasIdleAreaSelected || game.hasIdleCameraTargetPosition ? null : camera, rect);
    }

    /// <summary>
    /// Keeps a view that stands over a world point on the screen's layer, over that point; its holder fades out
    /// where the point has nothing on screen to point at.
    /// </summary>
    private void Keep(SceneComponent view, Platform.World.Camera? camera, RectTransform layer, Vector3 world)
    {
        if (view.Transform.Parent is not { } holderTransform) return;
        var holder = holderTransform.SceneObject;
        if (holderTransform.Parent != Bubbles) holderTransform.SetParent(Bubbles, worldPositionStays: false);
        var placed = camera is not null && Place(holder, layer, camera, world);
        if (holder.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = placed ? 1 : 0;
            group.BlocksRaycasts = placed;
        }
    }

    /// <summary>
    /// The hint over each empty house plot that can be bought now; it fades in and pulses while wanted and fades
    /// out once the house is built or can no longer be paid.
    /// </summary>
    private void UpdateHints(GameContext game, Platform.World.Camera? camera, RectTransform rect)
    {
        _shownHints.Clear();
        foreach (var building in game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleBuilding, GameMatcher.Position3)))
        {
            if (!_hints.TryGetValue(building, out var hint))
            {
                hint = IdleTemplates.BuildHint(Bubbles!);
                // Under the bubbles: a hint over a plot near the area's centre hid the area's Build bubble.
                hint.SceneObject.Transform.SetAsFirstSibling();
                _hints[building] = hint;
            }
            var view = BuildingView(game, building);
            if (view is not null && view._hintView != hint) view.AttachHint(hint);
            var placed = camera is not null && Place(hint.SceneObject, rect, camera, building.position3.Value + IdleWorldView.ToWorld(new Vector3(0, 2.2f, 0)));
            // Over a plot beside the area's bubble the hint would hide under it: it stands below the plot instead, pointing up.
            var below = placed && OverlapsABubble(hint.SceneObject.RectTransform());
            if (below) placed = Place(hint.SceneObject, rect, camera!, building.position3.Value, new Vector2(0, -hint.SceneObject.RectTransform().SizeDelta.Y / 2 - BelowPlotGap));
            var wanted = placed && view is { HintVisible: true };
            // Two plots side by side would put their hints on each other: the later one stands below its plot, and
            // aside from the other while they still meet.
            if (wanted && !below && MeetsAShownHint(hint.SceneObject.RectTransform()) is not null)
            {
                below = true;
                placed = Place(hint.SceneObject, rect, camera!, building.position3.Value, new Vector2(0, -hint.SceneObject.RectTransform().SizeDelta.Y / 2 - BelowPlotGap));
            }
            if (wanted && placed && MeetsAShownHint(hint.SceneObject.RectTransform()) is { } other)
            {
                var own = LocalRect(hint.SceneObject.RectTransform());
                var away = own.Center.X >= other.Center.X ? other.XMax + HintGap - own.X : other.X - HintGap - own.XMax;
                hint.SceneObject.RectTransform().AnchoredPosition += new Vector2(away, 0);
            }
            hint.SetBelow(below);
            wanted = wanted && placed;
            hint.SetPlaced(placed && view is not null);
            if (wanted) _shownHints.Add(LocalRect(hint.SceneObject.RectTransform()));
        }
    }

    /// <summary>Canvas units kept between two shown hints.</summary>
    private const float HintGap = 12;

    /// <summary>The hints shown in this update so far, in the container's units.</summary>
    private readonly List<RectF> _shownHints = new();

    /// <summary>The shown hint <paramref name="hint"/> would meet (with the gap between them), if any.</summary>
    private RectF? MeetsAShownHint(RectTransform hint)
    {
        var rect = LocalRect(hint);
        var wide = new RectF(rect.X - HintGap, rect.Y - HintGap, rect.Width + 2 * HintGap, rect.Height + 2 * HintGap);
        foreach (var shown in _shownHints)
        {
            if (shown.Overlaps(wide)) return shown;
        }
        return null;
    }

    /// <summary>The world view of a building, on its island's view while the island is shown.</summary>
    private static IdleBuildingView? BuildingView(GameContext game, GameEntity building) =>
        game.GetEntityWithIdleIsland(building.idleBuilding.IslandIndex) is { hasView: true } island && island.view.Value is IdleIslandView islandView
            ? islandView.Structures.OfType<IdleBuildingView>().FirstOrDefault(s => s.Entity == building)
            : null;

    /// <summary>
    /// Puts a UI object over a world point, kept whole inside the part of the window above the menu bar (a bubble
    /// over an area at the window's edge slides in to stay tappable); false when the point is behind the camera or
    /// outside that part, where the object has nothing on screen to point at.
    /// </summary>
    /// <summary>Canvas units between a plot's centre and the tip of the up arrow of a hint standing below it.</summary>
    private const float BelowPlotGap = 30;

    /// <summary>Whether <paramref name="hint"/>, as placed, meets a shown area bubble (both lie in the bubbles' layer).</summary>
    private bool OverlapsABubble(RectTransform hint)
    {
        var rect = LocalRect(hint);
        foreach (var bubble in _areaWorldUis.Values)
        {
            if (bubble.IsVisible && bubble.Transform.Parent is { } holder && holder.SceneObject.GetComponent<CanvasGroup>() is { Alpha: > 0 }
                && LocalRect(holder.SceneObject.RectTransform()).Overlaps(rect)) return true;
        }
        return false;
    }

    private static RectF LocalRect(RectTransform rect)
    {
        var size = rect.SizeDelta;
        var min = rect.AnchoredPosition - size * rect.Pivot;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    private static bool Place(SceneObject obj, RectTransform container, Platform.World.Camera camera, Vector3 world, Vector2 shift = default)
    {
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0) return false;
        var local = container.ScreenToLocal(new Vector2(screen.X, screen.Y)) + shift;
        var bounds = container.Rect;
        var free = new RectF(bounds.X, bounds.Y + IdleTemplates.MenuBarSpace, bounds.Width, MathF.Max(0, bounds.Height - IdleTemplates.MenuBarSpace));
        if (!free.Contains(local)) return false;
        var rect = obj.RectTransform();
        var size = rect.SizeDelta;
        var below = size * rect.Pivot;
        var above = size - below;
        rect.AnchoredPosition = new Vector2(Fit(local.X, free.X + below.X, free.XMax - above.X), Fit(local.Y, free.Y + below.Y, free.YMax - above.Y));
        return true;
    }

    /// <summary><paramref name="value"/> within [<paramref name="min"/>, <paramref name="max"/>]; their middle when the range is empty.</summary>
    private static float Fit(float value, float min, float max) => min > max ? (min + max) / 2 : Math.Clamp(value, min, max);

    /// <summary>Opens the build panel of an area and flies the camera to it.</summary>
    public static void Select(Contexts contexts, GameEntity area)
    {
        var game = contexts.game;
        // The world view hears the selection and sets the camera's target on the area.
        game.ReplaceIdleAreaSelected(area.idleArea.IslandIndex, area.idleArea.AreaIndex);
    }

    public void OnBeginDrag(PointerEventData data) => World()?.OnBeginDrag(data);

    public void OnDrag(PointerEventData data) => World()?.OnDrag(data, _dragDeltaTime);

    public void OnEndDrag(PointerEventData data) => World()?.OnEndDrag(data);

    /// <summary>A tap on the ground: on an area of a shown island it goes to that area's view, elsewhere it closes the panel.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var area = game.hasIdleWorldCamera ? AreaAt(game, game.idleWorldCamera.Value, data.Position) : null;
        if (area is not null && AreaView(game, area) is { } view) view.OnPointerClick(data);
        else IdleWorldView.RemoveSelectedArea();
    }

    /// <summary>The world view of an area, on its island's view while the island is shown.</summary>
    private static IdleAreaView? AreaView(GameContext game, GameEntity area) =>
        game.GetEntityWithIdleIsland(area.idleArea.IslandIndex) is { hasView: true } island && island.view.Value is IdleIslandView islandView
            ? islandView.Areas.FirstOrDefault(a => a.LinkedEntity == area)
            : null;

    /// <summary>The area of an unlocked island whose plot lies under a screen point, or none.</summary>
    public static GameEntity? AreaAt(GameContext game, Platform.World.Camera camera, Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var origin = IdleWorldView.ToLocal(ray.Origin);
        var direction = IdleWorldView.ToLocal(ray.Direction);
        // The plots' top, in the world's own y-up frame.
        const float plotTop = 0.3f;
        if (Math.Abs(direction.Y) < 1e-5f) return null;
        var distance = (plotTop - origin.Y) / direction.Y;
        if (distance <= 0) return null;
        var point = origin + direction * distance;
        foreach (var area in game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea, GameMatcher.Position3)).GetEntities())
        {
            if (game.GetEntityWithIdleIsland(area.idleArea.IslandIndex) is not { isIdleIslandUnlocked: true }) continue;
            var centre = IdleWorldView.ToLocal(area.position3.Value);
            if (Math.Abs(point.X - centre.X) <= IdleModels.PlotSize.X * 0.5f && Math.Abs(point.Z - centre.Z) <= IdleModels.PlotSize.Z * 0.5f) return area;
        }
        return null;
    }

    private IdleWorldView? World() =>
        _contexts is { } c && c.game.hasIdleWorldCamera ? c.game.idleWorldCamera.Value.Transform.Parent?.SceneObject.GetComponent<IdleWorldView>() : null;

    public override void Unlink()
    {
        if (_goBack is not null) GoBackList.Current?.Remove(_goBack);
        _goBack = null;
        foreach (var hint in _hints.Values) hint.SceneObject.Destroy();
        _areaWorldUis.Clear();
        _signs.Clear();
        _hints.Clear();
        base.Unlink();
    }
}
