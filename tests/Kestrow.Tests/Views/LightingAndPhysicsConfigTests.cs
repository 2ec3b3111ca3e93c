/*
 * Checks the lighting and physics configurations from both ends. One pair of tests puts a
 * hand-made configuration on the contexts, runs the matching apply system and reads back the
 * render settings, the gravities and the light entity. The other pair checks the source: the
 * shipped assets must equal a freshly constructed configuration, and a missing or broken asset
 * must end in those same values with an error logged. xUnit builds a new instance for each test
 * case, so the world and both settings objects start fresh, and Dispose tears the world down.
 */
using System.Numerics;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;
using Kestrow.Views.Templates;
using Platform.Assets;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Views;

/// <summary>The lighting and physics configurations: read at start (with the game's own values as stand-in) and applied to the world.</summary>
public sealed class LightingAndPhysicsConfigTests : IDisposable
{
    /// <summary>
    /// Implements the interface through its positional properties, so a test can apply values that
    /// differ from the game's own without loading an asset.
    /// </summary>
    private sealed record Lighting(
        bool UseDirectionalLight, Color AmbientColor, bool Fog, Color FogColor, FogMode FogMode, float Density, float FogStart, float FogEnd)
        : ILightingConfig;

    private sealed record Physics(Vector3 Gravity3D, Vector2 Gravity2D) : IPhysicsConfig;

    private readonly ViewWorld _world = new();
    private readonly RenderSettings _render = new();
    private readonly PhysicsSettings _physics = new();
    private readonly ApplyLightingConfigSystem _applyLighting;

    public LightingAndPhysicsConfigTests()
    {
        // The light's view is built from this template, so it has to be registered before the
        // first configuration is applied.
        _world.Templates.Register(ViewTemplates.DirectionalLight, LotProps.DirectionalLight);
        _applyLighting = new ApplyLightingConfigSystem(_world.Contexts, _render);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The numbers differ from one another (0.04, 3 and 60, and two unlike colours), so a setting
    /// written to the wrong property shows up in the comparison.
    /// </summary>
    private static Lighting Lit(bool useLight, bool fog = true) =>
        new(useLight, new Color(0.1f, 0.2f, 0.3f), fog, new Color(0.7f, 0.8f, 0.9f), FogMode.Exponential, 0.04f, 3f, 60f);

    /// <summary>
    /// The system reacts to the configuration on the contexts, so the order is replace, execute,
    /// then one frame for the view to be built or torn down. Returns null when the configuration
    /// asks for no light.
    /// </summary>
    private GameEntity? Apply(ILightingConfig config)
    {
        _world.Contexts.config.ReplaceLightingConfig(config);
        _applyLighting.Execute();
        _world.Frame();
        return _world.Game.directionalLightEntity;
    }

    [Fact]
    public void Each_application_replaces_the_light_object_or_removes_it_and_writes_the_render_settings()
    {
        var first = Apply(Lit(useLight: true))!;
        var firstObject = first.view.Value.gameObject;

        Assert.Equal(("Kestrow Directional Light", true), (first.assetString.Value, first.assetString.AutoRelease));
        Assert.NotNull(firstObject.GetComponentInChildren<DirectionalLight>());
        Assert.Equal((new Color(0.1f, 0.2f, 0.3f), true, new Color(0.7f, 0.8f, 0.9f), FogMode.Exponential, 0.04f, 3f, 60f),
            (_render.AmbientLight, _render.Fog, _render.FogColor, _render.FogMode, _render.FogDensity, _render.FogStartDistance, _render.FogEndDistance));

        Assert.Null(Apply(Lit(useLight: false, fog: false)));
        Assert.True(firstObject.IsDestroyed);
        Assert.False(first.isEnabled);
        Assert.False(_render.Fog);

        // Entities are recycled, so the new light shows as a new, live object.
        var second = Apply(Lit(useLight: true))!;
        // Comparing entities would prove nothing here, since a recycled one may be the same
        // instance; the scene objects tell the two lights apart.
        Assert.NotSame(firstObject, second.view.Value.gameObject);
        Assert.False(second.view.Value.gameObject.IsDestroyed);
        Assert.Single(_world.Game.GetEntities(), e => e.isDirectionalLight);
    }

    [Fact]
    public void The_physics_configuration_sets_both_gravities()
    {
        var apply = new ApplyPhysicsConfigSystem(_world.Contexts, _physics);
        _world.Contexts.config.ReplacePhysicsConfig(new Physics(new Vector3(1, 2, 3), new Vector2(-4, 5)));

        apply.Execute();

        // The five components are all different, so swapped axes or mixed-up gravities fail.
        Assert.Equal((new Vector3(1, 2, 3), new Vector2(-4, 5)), (_physics.Gravity3D, _physics.Gravity2D));
    }

    [Fact]
    public void The_shipped_assets_hold_the_game_s_own_values()
    {
        var store = new AssetStore(Harness.AppHarness.AssetsFolder());

        var lighting = store.Load<PrefabLightingConfig>(InitializeLightingFeatureSystem.ConfigName);
        var physics = store.Load<PrefabPhysicsConfig>(InitializePhysicsFeatureSystem.ConfigName);

        // If an asset is edited without changing the class defaults, or the other way round, this
        // fails; both have to move together.
        Assert.Equal(ValuesOf(new PrefabLightingConfig()), ValuesOf(lighting));
        Assert.Equal(ValuesOf(new PrefabPhysicsConfig()), ValuesOf(physics));
        // Pinned as a literal because the comparison above would still pass if asset and defaults
        // changed alike. The pull is along positive Z.
        Assert.Equal(new Vector3(0, 0, 9.81f), physics.Gravity3D);
        Assert.True(lighting.UseDirectionalLight);
    }

    /// <summary>
    /// The first case is JSON cut off after a property name; null writes no file at all, leaving
    /// the folder empty.
    /// </summary>
    [Theory]
    [InlineData("{ \"_useDirectionalLight\": ")]
    [InlineData(null)]
    public void A_missing_or_malformed_asset_is_logged_and_the_game_s_own_values_apply(string? content)
    {
        using var lightingLog = new LogCapture(nameof(InitializeLightingFeatureSystem));
        using var physicsLog = new LogCapture(nameof(InitializePhysicsFeatureSystem));
        var folder = Directory.CreateTempSubdirectory("kestrow-lighting-config-");
        try
        {
            if (content is not null)
            {
                File.WriteAllText(Path.Combine(folder.FullName, InitializeLightingFeatureSystem.ConfigName + ".json"), content);
                File.WriteAllText(Path.Combine(folder.FullName, InitializePhysicsFeatureSystem.ConfigName + ".json"), content);
            }
            // The store is static and outlives this test, which is why the finally block reloads
            // before the folder is deleted.
            Assets.Store = new AssetStore(folder.FullName);
            Assets.StaticReload();

            new InitializeLightingFeatureSystem(_world.Contexts).Initialize();
            new InitializePhysicsFeatureSystem(_world.Contexts).Initialize();

            Assert.Equal(ValuesOf(new PrefabLightingConfig()), ValuesOf(_world.Contexts.config.lighting));
            Assert.Equal(ValuesOf(new PrefabPhysicsConfig()), ValuesOf(_world.Contexts.config.physics));
            // The error must name the asset, so that whoever reads the log knows which file to
            // look for.
            Assert.Contains(lightingLog.Lines, line => line.StartsWith("Error|") && line.Contains("Kestrow Lighting Config"));
            Assert.Contains(physicsLog.Lines, line => line.StartsWith("Error|") && line.Contains("Kestrow Physics Config"));
        }
        finally
        {
            Assets.StaticReload();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A boxed tuple compares field by field, so configurations of different classes can be matched
    /// on their interface values alone.
    /// </summary>
    private static object ValuesOf(ILightingConfig c) =>
        (c.UseDirectionalLight, c.AmbientColor, c.Fog, c.FogColor, c.FogMode, c.Density, c.FogStart, c.FogEnd);

    private static object ValuesOf(IPhysicsConfig c) => (c.Gravity3D, c.Gravity2D);
}
