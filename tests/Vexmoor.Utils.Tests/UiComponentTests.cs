/*
 * Checks the small scene components on a host whose frames last 0.05 s, so that durations turn
 * into exact frame counts. The constructor sets up the UI module and a canvas, Rect and SafeArea
 * build the objects under it, and each test sets a component's fields and then runs frames or
 * calls it directly. The tests cover safe areas, pooled effects, size copies, shakes and counts,
 * flights of particles, and canvas presets. Timed tests leave a few frames of margin unless the
 * exact frame is the point.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Media;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Features.StartEndPositionParticleSystems;
using Vexmoor.Utils.ParticleSystems;
using Vexmoor.Utils.Pools;
using Vexmoor.Utils.SafeArea;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.Ui.Components;

namespace Vexmoor.Utils.Tests;

/// <summary>The kit's small scene components, shakes and particle flights on a headless host at 0.05 s a frame.</summary>
[Collection(ProcessWideState.Name)]
public sealed class UiComponentTests : IDisposable
{
    /// <summary>
    /// The height of 1920 matters to the flight tests, which expect a scatter scaled by 1.92.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(1080, 1920), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly Canvas _canvas;

    public UiComponentTests()
    {
        UiModule.For(_host);
        _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
    }

    public void Dispose() => _host.Dispose();

    private RectTransform Rect(string name) => UiObjects.Create(name, _canvas.Transform).RectTransform();

    /// <summary>
    /// Fills the fields by hand and puts a fixed screen in place of the real one. Initialize comes
    /// last, once target, settings and screen are all set.
    /// </summary>
    private static ScreenSafeArea SafeArea(RectTransform target, ScreenSafeAreaConfiguration settings, SafeAreaScreen screen, bool upEnabled = true)
    {
        var area = target.SceneObject.AddComponent<ScreenSafeArea>();
        area._targetRectTransform = target;
        area._settings = settings;
        area._upEnabled = upEnabled;
        area.Screen = () => screen;
        area.Initialize();
        return area;
    }

    [Fact]
    public void The_safe_area_scales_or_drops_insets_per_side_and_maps_sides_across_orientations()
    {
        var settings = new ScreenSafeAreaConfiguration();
        settings._defaultData._left._multiplier = 0.5f;
        settings._defaultData._up._enabled = false;
        // 1000 x 2400 portrait, insets: left 100, bottom 40, right 0, top 120.
        var portrait = new SafeAreaScreen(1000, 2400, new RectF(100, 40, 900, 2240), ScreenOrientation.Portrait);
        var target = Rect("Safe");
        var area = SafeArea(target, settings, portrait);
        Assert.True(area.TryGetSafeAreaRect(out var rect));
        // The left inset is halved, 100 * 0.5 = 50. The top inset of 120 is switched off, so the
        // rectangle reaches the full 2400. These are edges, not sizes.
        Assert.Equal((50f, 40f, 1000f, 2400f), rect);
        // Anchors are fractions of the screen: 50 / 1000 and 40 / 2400.
        Assert.Equal(new Vector2(0.05f, 40f / 2400), target.AnchorMin);
        Assert.Equal(Vector2.One, target.AnchorMax);

        // Held landscape right, the screen's left edge takes the data of the reference's top side (disabled).
        var settingsLandscape = new ScreenSafeAreaConfiguration();
        settingsLandscape._defaultData._up._enabled = false;
        // The inset of 120 is on the left here. It would give a left edge of 120 if the side were
        // not mapped to the disabled top data.
        var landscape = new SafeAreaScreen(2400, 1000, new RectF(120, 0, 2280, 1000), ScreenOrientation.LandscapeRight);
        var other = Rect("Other");
        // A value that the component would not set itself, so that the last check can tell an
        // untouched anchor from a written one.
        other.AnchorMax = new Vector2(0.9f, 0.9f);
        var turned = SafeArea(other, settingsLandscape, landscape, upEnabled: false);
        Assert.True(turned.TryGetSafeAreaRect(out var turnedRect));
        Assert.Equal(0f, turnedRect.Left);
        // With upEnabled false the component leaves the top anchor as it found it.
        Assert.Equal(0.9f, other.AnchorMax.Y);
    }

    /// <summary>
    /// The cases fit a ring of Portrait 0, LandscapeRight 1, PortraitUpsideDown 2 and LandscapeLeft
    /// 3, with the steps counted forward from the reference modulo 4. From LandscapeLeft to
    /// PortraitUpsideDown is 2 - 3 = -1, which becomes 3. Values outside the ring give 0.
    /// </summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight, 1)]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft, 3)]
    [InlineData(ScreenOrientation.LandscapeLeft, ScreenOrientation.PortraitUpsideDown, 3)]
    [InlineData(ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeRight, 0)]
    [InlineData(ScreenOrientation.Portrait, ScreenOrientation.AutoRotation, 0)]
    [InlineData(ScreenOrientation.Unknown, ScreenOrientation.LandscapeLeft, 0)]
    public void Orientation_steps_follow_the_table(ScreenOrientation reference, ScreenOrientation current, int steps) =>
        Assert.Equal(steps, new ScreenSafeAreaConfiguration { _referenceOrientation = reference }.GetReferenceOrientationStepsDifference(current));

    [Fact]
    public void Device_overrides_apply_by_model_except_for_the_unknown_model_or_missing_settings()
    {
        // Shared by two entries, so a fallback to the default for n/a comes from the model name
        // and not from missing settings.
        var custom = new DeviceSafeAreaConfiguration { _descriptiveName = "notch" };
        var settings = new ScreenSafeAreaConfiguration
        {
            _devicesData = [new DeviceSafeAreaData { _deviceId = "n/a", _settings = custom }, new DeviceSafeAreaData { _deviceId = "Phone 9", _settings = custom },
                new DeviceSafeAreaData { _deviceId = "Phone 1" }],
        };
        Assert.Same(custom._safeAreaData, settings.GetSafeAreaDataToUse("Phone 9"));
        Assert.Same(settings._defaultData, settings.GetSafeAreaDataToUse("n/a"));
        // Phone 1 is listed but has no settings, so the default data applies.
        Assert.Same(settings._defaultData, settings.GetSafeAreaDataToUse("Phone 1"));
    }

    [Fact]
    public void A_pooled_effect_returns_to_the_pool_by_itself_when_it_stops()
    {
        var template = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
        // 0.2 s is four frames; the six run below leave room for the stop to be reported.
        template.Duration = 0.2f;
        var parent = new SceneObject("Effects");
        _host.Scenes.ActiveScene.Add(parent);
        var pool = new ParticleSystemEnginePoolBuilder(template, parent.Transform).Build();
        // Getting an effect switches its object on and starts it, with no call from the test.
        var effect = pool.Get();
        Assert.True(effect.IsPlaying);
        Assert.True(effect.SceneObject.ActiveSelf);
        _host.RunFrames(6);
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.Equal(1, pool.CountInactive);
        Assert.Same(effect, pool.Get());
        // Released by hand while it plays: its stop does not put it in the pool a second time.
        pool.Release(effect);
        Assert.Equal(1, pool.CountInactive);
        // The effect is already in the pool. Taking it twice would let two callers be given the
        // same object.
        Assert.Throws<InvalidOperationException>(() => pool.Release(effect));
        Assert.Same(effect, pool.Get());
        // The pool is empty by now, so it has to build another effect.
        Assert.NotSame(effect, pool.Get());

        // This object has no particle system, and Hook must cope with that: no exception and no
        // report.
        var silent = new SceneObject("No effect").AddComponent<ParticleSystemStoppedCallback>();
        var reports = 0;
        silent.OnStopped += _ => reports++;
        silent.Hook();
        Assert.Equal(0, reports);
    }

    [Fact]
    public void Size_copies_keep_an_axis_when_asked_and_a_kept_last_sibling_moves_back_on_top()
    {
        var origin = Rect("Origin");
        origin.SizeDelta = new Vector2(300, 200);
        var destination = Rect("Destination");
        destination.SizeDelta = new Vector2(50, 50);
        _host.RunFrame();
        var copy = destination.SceneObject.AddComponent<CopyRectTransformSizeDelta>();
        copy.Origin = origin;
        copy.Destination = destination;
        copy.UseHorizontal = false;
        copy.HorizontalPadding = 10;
        copy.VerticalPadding = 20;
        copy.CopySize();
        // X keeps its 50, and the horizontal padding is ignored with it. Y is the origin's 200
        // plus 20.
        Assert.Equal(new Vector2(50, 220), destination.SizeDelta);

        // Origin was created before Destination, so it is not the last child until Refresh moves
        // it.
        var keep = origin.SceneObject.AddComponent<KeepAsLastSibiling>();
        keep.Refresh();
        Assert.Same(origin.Transform, _canvas.Transform.GetChild(_canvas.Transform.ChildCount - 1));
    }

    [Fact]
    public void A_shake_ends_where_it_started_and_a_count_restarts_from_its_start()
    {
        var target = new SceneObject("Shaken").Transform;
        target.Position = new Vector3(1, 2, 3);
        var shake = target.DoShake(new ShakeTweenConfiguration { Duration = 0.5f, Strength = 2 });
        // The shake lasts ten frames. Three put the target in the middle of it, and ten more take
        // it past the end.
        _host.RunFrames(3);
        Assert.NotEqual(new Vector3(1, 2, 3), target.Position);
        // The shake moves x and y only, so the depth does not change.
        Assert.Equal(3, target.Position.Z);
        _host.RunFrames(10);
        Assert.True(shake.IsComplete);
        Assert.Equal(new Vector3(1, 2, 3), target.Position);

        var label = Rect("Count").SceneObject.AddComponent<Label>();
        var seen = new List<int>();
        // Without auto-kill the finished tween stays alive, which Restart needs.
        var count = label.DOCountWithSetCurrent(5, 10, 0.25f, seen.Add, "x{0}").SetAutoKill(false);
        _host.RunFrames(6);
        Assert.Equal("x10", label.Text);
        count.Restart();
        _host.RunFrame();
        // One frame of five is a fifth of the way, about 6 when even. A restart from the label's
        // present value would stay near 10.
        Assert.InRange(seen[^1], 5, 7);
    }

    [Fact]
    public void A_burst_staggers_its_flights_and_every_flight_lands_on_an_unscattered_target()
    {
        var systemObject = new SceneObject("Flights");
        _host.Scenes.ActiveScene.Add(systemObject);
        var system = systemObject.AddComponent<StartEndPositionParticleSystem>();
        system.Template = new SceneTemplate("Coin", () => new SceneObject("Coin"));
        // Without scatter each flight has to land on the end position itself.
        system.FinalPositionMaxRadius = 0;
        system.MovementDuration = 0.3f;
        system.SpawnMovementDuration = 0.2f;
        // Takes the system through one disable and enable after its settings are made; the burst
        // below must work after that.
        systemObject.SetActive(false);
        systemObject.SetActive(true);
        var landed = new List<Vector3>();
        var started = 0;
        system.OnObjectStarted += (_, _) => started++;
        system.OnObjectDespawned += (t, _) => landed.Add(t.Position);
        var start = new SceneObject("Start").Transform;
        var end = new SceneObject("End").Transform;
        end.Position = new Vector3(10, 5, 0);
        var burst = systemObject.AddComponent<BurstParticleSystemPlayer>();
        (burst.ParticleSystem, burst.StartPosition, burst.EndPosition, burst.Amount, burst.DelayBetween) = (system, start, end, 2.5f, 0.1f);
        burst.Play();
        // An amount of 2.5 is rounded up to 3, and flights still waiting for their turn count as
        // active.
        Assert.Equal(3, system.ActiveCount);
        _host.RunFrame();
        // Starts are 0.1 s, or two frames, apart, so only the first has begun after one frame.
        Assert.Equal(1, started);
        var done = system.AwaitUntilAllDespawned(CancellationToken.None);
        // The last flight starts at 0.2 s and needs 0.2 + 0.3 s, so all are down after about 14
        // frames. 40 is only a limit.
        FrameWaits.RunUntil(_host, () => done.IsCompleted, 40);
        Assert.Equal(3, landed.Count);
        Assert.All(landed, p => Assert.True(Vector3.Distance(new Vector3(10, 5, 0), p) < 1e-4f, $"landed at {p}"));
        Assert.True(done.IsCompleted);
    }

    [Fact]
    public void Flights_ease_in_and_out_and_scale_their_scatter_by_the_screen_height()
    {
        // The expected distance is the radius of 1, times 1920 / 1000 when scaled by the screen.
        foreach (var (byScreen, expected) in new[] { (true, 1.92f), (false, 1f) })
        {
            var systemObject = new SceneObject("Flights");
            _host.Scenes.ActiveScene.Add(systemObject);
            var system = systemObject.AddComponent<StartEndPositionParticleSystem>();
            // 0.15625 is 3t² - 2t³ at t = 0.25, or 0.1875 - 0.03125: slow at both ends, whereas a
            // straight line would give 0.25.
            foreach (var curve in new[] { system.SpawnMovementEasing, system.MovementEasing, system.ScaleEasing })
                Assert.Equal(0.15625f, curve.Evaluate(0.25f), 4);
            system.Template = new SceneTemplate("Coin", () => new SceneObject("Coin"));
            (system.ScaleByScreenSize, system.FinalPositionMinRadius, system.FinalPositionMaxRadius) = (byScreen, 1, 1);
            (system.SpawnMovementDuration, system.MovementDuration) = (0.05f, 0.05f);
            var landed = new List<Vector3>();
            system.OnObjectDespawned += (t, _) => landed.Add(t.Position);
            // The least and the greatest radius are equal, so each flight lands at the same
            // distance whatever its direction.
            for (var i = 0; i < 4; i++) system.PlayParticle(Vector2.Zero, new Vector2(10, 5));
            var done = system.AwaitUntilAllDespawned(CancellationToken.None);
            FrameWaits.RunUntil(_host, () => done.IsCompleted, 40);
            Assert.Equal(4, landed.Count);
            Assert.All(landed, p => Assert.Equal(expected, Vector2.Distance(new Vector2(10, 5), new Vector2(p.X, p.Y)), 3));
            // Removes this round's system before the next round builds its own.
            systemObject.Destroy();
        }
    }

    [Fact]
    public void A_continuous_player_starts_a_flight_once_its_count_passes_one_and_keeps_its_count_while_off()
    {
        // Frames here are 0.05 s: at 10 a second the count grows by 0.5 a frame.
        var systemObject = new SceneObject("Stream");
        _host.Scenes.ActiveScene.Add(systemObject);
        var system = systemObject.AddComponent<StartEndPositionParticleSystem>();
        system.Template = new SceneTemplate("Coin", () => new SceneObject("Coin"));
        var spawned = 0;
        system.OnObjectSpawned += (_, _) => spawned++;
        var player = systemObject.AddComponent<ContinuousStartEndPositionParticleSystemPlayer>();
        (player.ParticleSystem, player.StartPosition, player.EndPosition) = (system, new SceneObject("A").Transform, new SceneObject("B").Transform);
        // Emission is off until it is switched on, so these frames must add nothing to the count
        // either; otherwise the number below would shift.
        _host.RunFrames(12);
        Assert.Equal(0, spawned);
        player.EmissionEnabled = true;
        // The count goes 0.5, 1, 1.5. Only the third passes 1, starts a flight and drops back to
        // 0.5, so from then on every second frame starts one. Frame 60 ends with a count of 1.
        _host.RunFrames(60);
        Assert.Equal(29, spawned); // frames 3, 5, ... 59: a count of exactly 1 waits a frame
        player.EmissionEnabled = false;
        _host.RunFrames(30);
        Assert.Equal(29, spawned);
        player.EmissionEnabled = true;
        // The kept 1 grows to 1.5 in this frame, so one flight starts. A count reset by the pause
        // would have needed three frames.
        _host.RunFrame();
        Assert.Equal(30, spawned); // the kept count of 1 passes at once
        Assert.True(system.ActiveCount > 0);

        // Destroyed mid-flight: no despawn follows and nothing keeps running.
        var despawned = 0;
        system.OnObjectDespawned += (_, _) => despawned++;
        systemObject.Destroy();
        // Six seconds, to give any flight left running the time to land and be counted.
        _host.RunFrames(120);
        Assert.Equal(0, despawned);
        Assert.Equal(0, system.ActiveCount);
    }

    [Fact]
    public void A_canvas_preset_copies_its_whole_reference_size_and_skips_one_without_area()
    {
        var setter = _canvas.SceneObject.AddComponent<CanvasScalerConfigurationSetter>();
        setter.CanvasScaler = _canvas;
        setter.CanvasScalerConfiguration = new CanvasScalerConfiguration { ReferenceResolution = new(720, 1280), MatchWidthOrHeight = 1 };
        setter.CopyValuesToCanvas();
        Assert.Equal((new Vector2(720, 1280), 1f), (_canvas.ReferenceResolution, _canvas.MatchWidthOrHeight));
        // A width of 0 leaves no area, so the reference size set before stays. The match value is
        // still copied, here the preset's 0.
        setter.CanvasScalerConfiguration = new CanvasScalerConfiguration { ReferenceResolution = new(0, 600) };
        setter.CopyValuesToCanvas();
        Assert.Equal((new Vector2(720, 1280), 0f), (_canvas.ReferenceResolution, _canvas.MatchWidthOrHeight));
    }
}
