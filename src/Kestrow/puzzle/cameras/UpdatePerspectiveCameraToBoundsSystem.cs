using System.Numerics;
using Kestrow.App;
using Kestrow.Core.Geometry;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Levels.Flow;
using Kestrow.Views.Menus;
using Platform.Scene;
using Platform.World;
using Varnix;

namespace Kestrow.Puzzle.Cameras;

/// <summary>
/// Frames the lot whenever the level sets its extent or the window changes size: the camera rig turns to the fixed
/// viewing angle (−70° about the grid's normal, then tilted 30°), the camera moves back until the lot and its margin
/// fit the band of the screen between the HUD and the bottom buttons (<see cref="LevelViewBand"/>) both ways (never
/// nearer than <c>MinCameraZoom</c>), and the rig is centred on the lot plus <c>CameraOffset</c>, with the camera
/// shifted in its own plane so the lot's centre sits in the middle of that band.
/// </summary>
public sealed class UpdatePerspectiveCameraToBoundsSystem : ReactiveSystem<GameEntity>
{
    /// <summary>The rig's rotation: the tilt applied in the frame already turned about the grid's normal.</summary>
    public static readonly Quaternion RigRotation = Rotations.Euler(0, 0, -70) * Rotations.Euler(-30, 0, 0);

    private readonly Contexts _contexts;
    private Vector2 _framedPixelSize;
    private bool _framedTrial;

    public UpdatePerspectiveCameraToBoundsSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelBounds);

    /// <summary>The reactive pass, then a new framing when the window's size or the HUD's reach changed since the last one.</summary>
    public override void Execute()
    {
        base.Execute();
        if (_contexts.game.hasLevelBounds && _contexts.game.hasCamera && _contexts.game.camera.Value is { } camera
            && (camera.PixelSize != _framedPixelSize || TimeTrial.IsRunning(_contexts.game) != _framedTrial))
            FrameLevel(camera);
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_contexts.game.hasCamera || _contexts.game.camera.Value is not { } camera) return;
        FrameLevel(camera);
    }

    private void FrameLevel(Camera camera)
    {
        var config = _contexts.config.hasKestrowConfig ? _contexts.config.kestrow : null;
        var reference = _contexts.config.hasAppConfig ? _contexts.config.appConfig.value.ReferenceResolution : LevelViewBand.ReferenceResolution;
        var trial = TimeTrial.IsRunning(_contexts.game);
        var (top, bottom, side) = LevelViewBand.Insets(camera.PixelSize, reference, trial);
        Frame(camera, _contexts.game.levelBounds.Value, config?.CameraBoundsOffset ?? Vector2.Zero, config?.MinCameraZoom ?? 0f, config?.CameraOffset ?? Vector3.Zero, top, bottom, side);
        _framedPixelSize = camera.PixelSize;
        _framedTrial = trial;
    }

    /// <summary>
    /// Places <paramref name="camera"/> and its rig (the camera's parent) to frame <paramref name="levelBounds"/> in
    /// the screen's band between <paramref name="topInset"/> and <paramref name="bottomInset"/> pixels from its edges
    /// and <paramref name="sideInset"/> pixels from each side; returns the camera distance.
    /// </summary>
    public static float Frame(Camera camera, Bounds levelBounds, Vector2 boundsOffset, float minZoom, Vector3 cameraOffset, float topInset = 0, float bottomInset = 0,
        float sideInset = 0)
    {
        if (camera.IsOrthographic) return 0f;
        var rig = camera.Transform.Parent;
        var bounds = new Bounds(levelBounds.Center, levelBounds.Size + new Vector3(boundsOffset.X, boundsOffset.Y, 0));
        var pivot = new Vector3(bounds.Center.X, bounds.Center.Y, 0);
        if (rig is not null)
        {
            rig.Rotation = RigRotation;
            rig.Position = pivot + cameraOffset;
        }

        // Every corner of the lot in the camera's frame, from the lot's centre (the offset moves the view, not the
        // fit). The tilted view
        // makes the lot a trapezoid on the screen, so each corner is fitted, not one diagonal: fitting only the
        // diagonal lets the other two corners leave a landscape window.
        var toCamera = Quaternion.Inverse(camera.Transform.Rotation);
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var (band, bandCentre) = Band(camera.PixelSize.Y, topInset, bottomInset);
        var (across, _) = Band(camera.PixelSize.X, sideInset, sideInset);
        var distance = minZoom;
        foreach (var corner in (ReadOnlySpan<Vector3>)[
            new(bounds.Min.X, bounds.Min.Y, 0), new(bounds.Min.X, bounds.Max.Y, 0),
            new(bounds.Max.X, bounds.Min.Y, 0), new(bounds.Max.X, bounds.Max.Y, 0)])
        {
            var p = Vector3.Transform(corner - pivot, toCamera);
            // At distance w the corner lies p.Z + w in front of the camera; the band's half-height there is
            // band × tan × (p.Z + w) around the band's centre, and the half-width is across × aspect × tan × (p.Z + w).
            var forWidth = MathF.Abs(p.X) / (across * camera.Aspect * tan) - p.Z;
            var forHeight = MathF.Abs(p.Y - bandCentre * p.Z * tan) / (band * tan) - p.Z;
            distance = MathF.Max(distance, MathF.Max(forWidth, forHeight));
        }

        // Moving the camera down in its own plane moves the picture up: the pivot lands on the band's centre.
        camera.Transform.LocalPosition = new Vector3(0, -bandCentre * distance * tan, -distance);
        return distance;
    }

    /// <summary>
    /// The band's length as a share of the screen's along one axis, and its centre on that axis from −1 (bottom or
    /// left) to 1 (top or right). A band squeezed below a fifth of the screen (a window too small for the HUD) keeps
    /// the whole screen.
    /// </summary>
    private static (float Share, float Centre) Band(float screenHeight, float topInset, float bottomInset)
    {
        if (screenHeight <= 0) return (1, 0);
        var share = (screenHeight - topInset - bottomInset) / screenHeight;
        if (share < 0.2f) return (1, 0);
        return (share, (bottomInset - topInset) / screenHeight);
    }
}

/// <summary>
/// Where the lot may show on the screen during a level: below the HUD at the top (the level label, the pause and
/// restart buttons; in a time trial, the race bar's row and the trial's stage bar and clock under them) and above the
/// bottom buttons (hint and skip,
/// which stand above the menu bar and the banner strip). The lengths are in the UI canvas's units, turned into
/// pixels at the canvas's scale for the window.
/// </summary>
public static class LevelViewBand
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>The HUD's height from the top of the screen, with a small gap.</summary>
    public const float TopUnits = MenuTemplates.HudHeight + 20;

    /// <summary>The HUD's height in a time trial, down to its clock, with a small gap.</summary>
    public const float TrialTopUnits = TimeTrialTemplateBuilders.HudBottom + 20;


    /// <summary>The bottom buttons' top edge from the bottom of the screen, with a small gap.</summary>
    public const float BottomUnits = LevelFlowTemplates.BottomButtonsTop + 20;

    /// <summary>The top, bottom and side insets in pixels on a screen of <paramref name="screen"/> pixels.</summary>
    public static (float Top, float Bottom, float Side) Insets(Vector2 screen, Vector2 referenceResolution, bool timeTrial = false)
    {
        var scale = Platform.UI.Canvas.ComputeExpandScaleFactor(screen, referenceResolution);
        return ((timeTrial ? TrialTopUnits : TopUnits) * scale, BottomUnits * scale, 0);
    }
}
