/*
 * Tests three separate areas: remote config reads, screen bounds with the tween pool setup, and
 * the theme event. They work on static state, mainly Contexts.sharedInstance, so setup and
 * clean-up matter. The remote config class removes the values it set, while the theme class swaps
 * in fresh contexts and puts the previous ones back.
 */
using Kestrow.Views;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Vexmoor.Utils.RemoteConfigs;

namespace Kestrow.Tests.Utils;

public sealed class ServiceAdaptersTests : IDisposable
{
    /// <summary>
    /// The values are removed only if present, so the clean-up also works when a test ends before
    /// setting them.
    /// </summary>
    public void Dispose()
    {
        var config = global::Kestrow.Contexts.sharedInstance.config;
        if (config.hasRemoteConfigValues) config.RemoveRemoteConfigValues();
    }

    [Fact]
    public void Remote_reads_narrow_ints_to_their_low_bits_and_a_missing_key_keeps_the_value()
    {
        global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["App_Big"] = new("4294967297", ValueSource.RemoteValue),
            ["App_Rate"] = new("0.25", ValueSource.RemoteValue),
        });
        // 4294967297 is 2^32 + 1, so its low 32 bits are 1. The value is cut down, neither clamped
        // nor refused.
        var big = 0;
        RemoteConfigUtils.Update("App_Big", ref big);
        Assert.Equal(1, big);
        var rate = 1f;
        RemoteConfigUtils.Update("App_Rate", ref rate);
        Assert.Equal(0.25f, rate);
        // A missing key leaves the ref variable alone, so whatever the caller put there serves as
        // the default.
        var kept = "shipped";
        RemoteConfigUtils.Update("App_Missing", ref kept);
        Assert.Equal("shipped", kept);
    }
}

public sealed class ScreenBoundsAndTweenSetupTests
{
    private readonly TestWorld _world = TestWorld.Isolate();

    [Fact]
    public void Screen_bounds_measure_the_rectangle_against_the_level_camera_and_a_zero_size_gives_zero()
    {
        var camera = new Platform.Scene.SceneObject("camera").AddComponent<Platform.World.Camera>();
        camera.PixelSize = new System.Numerics.Vector2(1080, 1920);
        global::Kestrow.Contexts.sharedInstance.game.ReplaceCamera(camera);
        // The host has the same size as the canvas reference resolution, so one canvas unit is one
        // pixel.
        using var host = new Platform.Core.GameHost(new Platform.Headless.HeadlessBackend(540, 960));
        var module = Platform.UI.UiModule.For(host);
        var canvas = Platform.UI.UiObjects.CreateCanvas("Canvas", host.Scenes.ActiveScene);
        canvas.ReferenceResolution = new System.Numerics.Vector2(540, 960);
        var panel = Platform.UI.UiObjects.Create("panel", canvas.Transform);
        var rect = Platform.UI.UiObjects.RectTransform(panel);
        // With both anchors on one point the parent's size has no influence, and SizeDelta is the
        // size of the rectangle itself.
        rect.AnchorMin = rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.SizeDelta = new System.Numerics.Vector2(200, 100);
        var bounds = panel.AddComponent<Vexmoor.Utils.ScreenBoundaries.ScreenBounds>();
        // The bounds depend on the computed layout, so it must be updated after each change of
        // size and before reading.
        module.UpdateLayout();

        Assert.Equal(0.5f, bounds.GetVerticalAspectRatio(), 4);
        Assert.Equal(2f, bounds.GetHorizontalAspectRatio(), 4);
        // The camera's 1920 / 1080 is about 1.778; divided by the panel's 100 / 200 = 0.5 it gives
        // about 3.556.
        Assert.Equal(1920f / 1080f / 0.5f, bounds.GetAspectRatioDifferenceFromCamera(), 4);

        rect.SizeDelta = System.Numerics.Vector2.Zero;
        module.UpdateLayout();
        // Dividing 0 by 0 would give NaN, so an empty rectangle has to be answered with a plain 0.
        Assert.Equal(0f, bounds.GetVerticalAspectRatio());
        Assert.Equal(0f, bounds.GetAspectRatioDifferenceFromCamera());
    }

    /// <summary>
    /// The first row expects the sum of both sizes, 500 + 100 = 600. A null content means that no
    /// file is written; a missing file and an unreadable one both fall back to 250 and log an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{\"TweenersCapacityAmount\": 500, \"SequencesCapacityAmount\": 100}", 600, false)]
    [InlineData(null, 250, true)]
    [InlineData("not json", 250, true)]
    public void The_tween_setup_sizes_the_pools_from_its_asset_or_from_the_shipped_sizes_with_a_line(string? content, int capacity, bool logged)
    {
        using var log = new LogCapture(typeof(Vexmoor.Utils.Tweening.Initialization.TweenInitializeSystem).FullName!);
        var folder = Directory.CreateTempSubdirectory("kestrow-tween-config-");
        try
        {
            if (content is not null) File.WriteAllText(Path.Combine(folder.FullName, "Tween Capacity.json"), content);
            Assets.Store = new Platform.Assets.AssetStore(folder.FullName);
            // The caches are static like the store, so they are emptied to keep an asset loaded
            // earlier from answering for this folder.
            Assets.ClearCaches();

            new Vexmoor.Utils.Tweening.Initialization.TweenInitializeFeature(global::Kestrow.Contexts.sharedInstance, "Tween Capacity").CommitChanges().Initialize();

            // The manager is reached through a static property and its pools may already be
            // larger, so only a lower bound is checked.
            Assert.True(Platform.Tweens.TweenManager.Current.Capacity >= capacity);
            Assert.Equal(logged, log.Lines.Any(line => line.StartsWith("Error|") && line.Contains("Tween Capacity")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

public sealed class ThemeChangedEventTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay above _contexts, whose
    /// initialiser overwrites the shared instance. In the other order the fresh contexts would be
    /// saved as the previous ones.
    /// </summary>
    private readonly global::Kestrow.Contexts _previous = global::Kestrow.Contexts.sharedInstance;
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();

    public void Dispose()
    {
        global::Kestrow.Contexts.sharedInstance = _previous;
        _world.Dispose();
    }

    [Fact]
    public void The_theme_event_is_raised_once_per_theme_change_in_the_event_pass_and_never_after_its_disposal()
    {
        var events = new ConfigEventSystems(_contexts);
        events.CommitChanges();
        var raised = new List<IThemeConfig>();
        // Takes no contexts as an argument, so it depends on the shared instance having been
        // swapped already.
        var handle = Vexmoor.Utils.Ostrane.ThemeChanged.OstraneThemeLinkExtensions.CreateThemeChangedEvent();
        handle.Value.AddListener(raised.Add);

        var first = NewTheme();
        _contexts.config.SetThemeConfig(first);
        // Setting the theme does not call the listener; that happens when the event systems
        // execute.
        Assert.Empty(raised);
        events.Execute();
        var second = NewTheme();
        _contexts.config.ReplaceThemeConfig(second);
        events.Execute();
        // A second pass without a new theme must raise nothing, so the list stays at two entries.
        events.Execute();
        Assert.Equal([first, second], raised);

        handle.Dispose();
        _contexts.config.ReplaceThemeConfig(NewTheme());
        events.Execute();
        Assert.Equal(2, raised.Count);
    }

    /// <summary>
    /// Creates the theme at run time, so the test need not implement the interface's members. Each
    /// call returns a separate object, which lets the list comparison tell the themes apart.
    /// </summary>
    private static IThemeConfig NewTheme() => System.Reflection.DispatchProxy.Create<IThemeConfig, DefaultsProxy>();

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it must not be sealed and needs
    /// a parameterless constructor.
    /// </summary>
    public class DefaultsProxy : System.Reflection.DispatchProxy
    {
        /// <summary>
        /// Value types get their default, such as 0 or false, because null could not be unboxed.
        /// Reference types get null. void counts as a value type but cannot be instantiated, hence
        /// its exclusion.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
