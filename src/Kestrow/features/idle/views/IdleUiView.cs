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
/// The idle world's main screen: the close and build buttons, the coin balance, a floating bubble over every area
/// of an unlocked island (its coins and the time left, or a collect button once they are ready; a tap on a bubble
/// that is not ready opens the area's build panel), a sign over each locked island saying what opens it (it plays
/// the island's unlock once it opens), the collect-all button (its own view) and the drag surface that pans the camera.
/// </summary>
public sealed class IdleUiView : EngineView, IFrameUpdatable, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string TemplateName = "Kestrow IdleUi";

    public UiButtonBase? CloseButton;
    public UiButtonBase? BuyButton;
    public Transform? Bubbles;

    private readonly Dictionary<GameEntity, IdleAreaBubble> _bubbles = new();
    private readonly Dictionary<GameEntity, UiLabel> _signs = new();
    private (GameEntity Island, float Elapsed)? _unlock;
    private readonly Dictionary<GameEntity, IdleBuildHint> _hints = new();

    public IReadOnlyDictionary<GameEntity, IdleBuildHint> BuildHints => _hints;
    private float _dragDeltaTime = 1f / 60;

    public IReadOnlyDictionary<GameEntity, IdleAreaBubble> AreaBubbles => _bubbles;

    private Action? _goBack;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Escape steps back as the screen does: out of an open build panel first, then out of the island.
        if (_goBack is not null) GoBackList.Current?.Remove(_goBack);
        _goBack = () => GoBack(contexts);
        GoBackList.Current?.Add(_goBack);
        CloseButton?.RemoveAllClickListeners();
        CloseButton?.AddClickListener(_ => Close(contexts));
        BuyButton?.RemoveAllClickListeners();
        BuyButton?.AddClickListener(_ => IdleWorldBuyButton.Select(contexts));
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
        var now = TimeService.Instance.UtcNow;
        // Bubbles and hints step aside while the panel is open or the camera focuses something (a build, an unlock).
        var focused = game.hasIdleAreaSelected || game.hasIdleCameraTargetPosition;
        foreach (var area in game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea, GameMatcher.Position3)).GetEntities())
        {
            var island = game.GetEntityWithIdleIsland(area.idleArea.IslandIndex);
            var shown = camera is not null && !focused && island is { isIdleIslandUnlocked: true };
            if (!_bubbles.TryGetValue(area, out var bubble))
            {
                bubble = IdleTemplates.Bubble(Bubbles, area);
                bubble.Button!.AddClickListener(_ => OnBubble(contexts, area, bubble));
                _bubbles[area] = bubble;
                if (AreaView(game, area) is { } areaView && bubble.ActionRequired is { } animation)
                {
                    areaView._animations.Add(animation);
                    areaView.UpdateActionRequired();
                }
            }
            if (shown) shown = Place(bubble.SceneObject, rect, camera!, area.position3.Value);
            bubble.SceneObject.SetActive(shown);
            if (shown) bubble.Show(contexts, area, now);
        }
        UpdateHints(game, focused ? null : camera, rect);
        if (camera is not null) StepUnlock(contexts, time.UnscaledDeltaTime);
        foreach (var island in game.GetGroup(GameMatcher.IdleIsland).GetEntities())
        {
            if (!_signs.TryGetValue(island, out var sign))
            {
                sign = IdleTemplates.Sign(Bubbles);
                _signs[island] = sign;
            }
            var config = island.idleIslandConfig.Value;
            var holder = sign.SceneObject.Transform.Parent!.SceneObject;
            var unlocking = _unlock is { } u && u.Island == island;
            var visible = camera is not null && (!island.isIdleIslandUnlocked || unlocking);
            if (visible) visible = Place(holder, rect, camera!, SignPoint(island));
            holder.SetActive(visible);
            if (!visible) continue;
            holder.Transform.LocalScale = unlocking ? UnlockScale(contexts, _unlock!.Value.Elapsed) : Vector3.One;
            var completed = game.CompletedLevelsOrDefault(0);
            sign.Text = config.UnlockType == IdleIslandUnlockType.ComingSoon
                ? IdleUiTexts.Text(contexts, "Idle.IslandUnlock.ComingSoon")
                : IdleUiTexts.Text(contexts, "Idle.IslandUnlock.Levels", ("current", Math.Min(completed + 1, config.UnlockAmountRequired)), ("target", config.UnlockAmountRequired));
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
            if (view is not null && view._hintView != hint)
            {
                view._hintView = hint;
                hint.SetVisible(view.HintVisible, 0);
            }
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
            hint.SetVisible(wanted);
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

    /// <summary>The world view of an area, on its island's view while the island is shown.</summary>
    private static IdleAreaView? AreaView(GameContext game, GameEntity area) =>
        game.GetEntityWithIdleIsland(area.idleArea.IslandIndex) is { hasView: true } island && island.view.Value is IdleIslandView islandView
        && area.idleArea.AreaIndex < islandView.Areas.Count
            ? islandView.Areas[area.idleArea.AreaIndex]
            : null;

    /// <summary>The world point an island's sign floats over.</summary>
    private static Vector3 SignPoint(GameEntity island) => IdleWorldView.ToWorld(IdleModels.IslandCentre(island.idleIsland.IslandIndex) + new Vector3(0, 3f, 0));

    /// <summary>The island whose unlock sequence plays, and the seconds since it started.</summary>
    public (GameEntity Island, float Elapsed)? Unlocking => _unlock;

    /// <summary>
    /// The unlock sequence of an island that opened while the player was away or is watching: the camera flies to
    /// its sign, after a second the sign swells and shrinks away along the unlock curves with a sound and a pulse, and
    /// at its end the island is marked seen (so it never plays again) and the camera lets go. The first island opens
    /// with the world and has no sign.
    /// </summary>
    private void StepUnlock(Contexts contexts, float dt)
    {
        var game = contexts.game;
        if (_unlock is null)
        {
            foreach (var island in game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleIsland, GameMatcher.IdleIslandUnlocked)))
            {
                if (island.isIdleIslandUnlockSeen || island.idleIsland.IslandIndex < 1) continue;
                _unlock = (island, 0f);
                game.ReplaceIdleCameraTargetPosition(SignPoint(island), contexts.config.idle.StructureZoomOnLevelUp, true);
                return;
            }
            return;
        }
        var (unlocking, elapsed) = _unlock.Value;
        var duration = Math.Max(0.05f, contexts.config.idle.IslandUnlockAnimationDuration);
        var next = elapsed + dt;
        if (elapsed < UnlockFocusSeconds && next >= UnlockFocusSeconds)
        {
            contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxLevelUp));
            contexts.app.RequestImpact(ImpactFeedback.Light);
        }
        _unlock = (unlocking, next);
        if (next < UnlockFocusSeconds + duration) return;
        contexts.PlayGameSound(Assets.LoadAudioClip(contexts.config.idle.SfxBuildStructure));
        contexts.app.RequestImpact(ImpactFeedback.Medium);
        EndUnlock(game);
        unlocking.isIdleIslandUnlockSeen = true;
    }

    public const float UnlockFocusSeconds = 1f;

    private void EndUnlock(GameContext game)
    {
        if (_unlock is null) return;
        _unlock = null;
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
    }

    /// <summary>The sign's scale <paramref name="elapsed"/> seconds into the unlock: whole until the camera is there, then along the curves.</summary>
    private static Vector3 UnlockScale(Contexts contexts, float elapsed)
    {
        var config = contexts.config.idle;
        if (elapsed < UnlockFocusSeconds) return Vector3.One;
        var t = Math.Clamp((elapsed - UnlockFocusSeconds) / Math.Max(0.05f, config.IslandUnlockAnimationDuration), 0f, 1f);
        var xz = config.IslandUnlockAnimationXZScaleCurve?.Evaluate(t) ?? 1f - t;
        var y = config.IslandUnlockAnimationYScaleCurve?.Evaluate(t) ?? 1f - t;
        return new Vector3(xz, y, 1);
    }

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
        foreach (var bubble in _bubbles.Values)
        {
            if (bubble.SceneObject.ActiveSelf && LocalRect(bubble.SceneObject.RectTransform()).Overlaps(rect)) return true;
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

    private static void OnBubble(Contexts contexts, GameEntity area, IdleAreaBubble bubble)
    {
        if (area.isIdleAreaReadyToCollect)
        {
            area.ReplaceCurrencySourceScreen(bubble.SceneObject.RectTransform().ScreenRect.Center);
            area.doIdleAreaCollect = true;
            return;
        }
        Select(contexts, area);
    }

    /// <summary>Opens the build panel of an area and flies the camera to it.</summary>
    public static void Select(Contexts contexts, GameEntity area)
    {
        var game = contexts.game;
        game.ReplaceIdleAreaSelected(area.idleArea.IslandIndex, area.idleArea.AreaIndex);
        if (area.hasPosition3)
        {
            var zoom = contexts.config.hasIdleConfig ? contexts.config.idle.BuildingZoomOnFocus : 0f;
            game.ReplaceIdleCameraTargetPosition(area.position3.Value, zoom, true);
        }
    }

    public void OnBeginDrag(PointerEventData data) => World()?.BeginDrag();

    public void OnDrag(PointerEventData data) => World()?.Drag(data.Delta, _dragDeltaTime);

    public void OnEndDrag(PointerEventData data) => World()?.EndDrag();

    /// <summary>A tap on the ground: on an area of an open island it opens that area's panel (or closes it when it is the one open), elsewhere it closes the panel.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var area = game.hasIdleWorldCamera ? AreaAt(game, game.idleWorldCamera.Value, data.Position) : null;
        if (area is null)
        {
            IdleWorldView.RemoveSelectedArea();
            return;
        }
        TapArea(contexts, area);
    }

    /// <summary>A tap on an area: the selected one closes its panel, another one is selected.</summary>
    public static void TapArea(Contexts contexts, GameEntity area)
    {
        var game = contexts.game;
        if (game.hasIdleAreaSelected && game.idleAreaSelected.IslandIndex == area.idleArea.IslandIndex && game.idleAreaSelected.AreaIndex == area.idleArea.AreaIndex)
            IdleWorldView.RemoveSelectedArea();
        else Select(contexts, area);
    }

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
        // A sequence cut short leaves the island unseen, so it plays again on the next visit.
        if (_contexts is { } contexts) EndUnlock(contexts.game);
        foreach (var bubble in _bubbles.Values) bubble.SceneObject.Destroy();
        foreach (var sign in _signs.Values) sign.SceneObject.Transform.Parent?.SceneObject.Destroy();
        foreach (var hint in _hints.Values) hint.SceneObject.Destroy();
        _bubbles.Clear();
        _signs.Clear();
        _hints.Clear();
        base.Unlink();
    }
}
