/*
 * Pins how fog fades with distance and how a collected frame gets its ambient colour, fog and sun.
 * The fog tests build WorldFog values directly. The frame tests go through WorldFrame.Collect,
 * once with a host whose world module holds the settings and once with a bare scene manager.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

public class RenderSettingsTests
{
    /// <summary>
    /// Linear fog gives (end − distance) / (end − start), clamped: (50 − 30) / 40 = 0.5. With start
    /// equal to end it becomes a step at that distance instead of a division by zero. Exponential
    /// gives e^−(0.05 × 20) = e^−1; squared at distance 10 gives e^−0.25 = 0.7788.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 0f, 10f, 50f, 5f, 1f)]
    [InlineData(FogMode.Linear, 0f, 10f, 50f, 30f, 0.5f)]
    [InlineData(FogMode.Linear, 0f, 10f, 50f, 80f, 0f)]
    [InlineData(FogMode.Linear, 0f, 20f, 20f, 19f, 1f)]
    [InlineData(FogMode.Linear, 0f, 20f, 20f, 20f, 0f)]
    [InlineData(FogMode.Exponential, 0.05f, 0f, 0f, 20f, 0.36788f)]
    [InlineData(FogMode.ExponentialSquared, 0.05f, 0f, 0f, 20f, 0.36788f)]
    [InlineData(FogMode.ExponentialSquared, 0.05f, 0f, 0f, 10f, 0.77880f)]
    public void Fog_visibility_follows_its_mode_and_stays_within_zero_and_one(FogMode mode, float density, float start, float end, float distance, float expected)
    {
        var fog = new WorldFog(true, Color.White, mode, density, start, end);

        Assert.Equal(expected, fog.Visibility(distance), 4);
    }

    [Fact]
    public void Fog_that_is_off_leaves_every_distance_clear()
    {
        // With this density the fog would hide everything at 100 if the enabled flag were ignored.
        var fog = new WorldFog(false, Color.White, FogMode.Exponential, 10f, 0f, 1f);

        Assert.Equal(1f, fog.Visibility(100f));
    }

    [Fact]
    public void A_frame_takes_the_ambient_and_fog_of_its_host_s_world_with_or_without_a_light()
    {
        using var host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager() });
        var render = WorldModule.For(host).Render;
        render.AmbientLight = new Color(0.1f, 0.2f, 0.3f);
        render.Fog = true;
        render.FogColor = new Color(0.9f, 0.8f, 0.7f);
        render.FogMode = FogMode.Linear;
        render.FogStartDistance = 4;
        render.FogEndDistance = 9;

        // Collected before the sun exists, so only the ambient colour differs from the default
        // light.
        var unlit = WorldFrame.Collect(host.Scenes);
        var sun = host.Scenes.ActiveScene.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Color = new Color(1, 0.5f, 0);
        sun.Intensity = 0.5f;
        var lit = WorldFrame.Collect(host.Scenes);

        Assert.Equal(WorldLight.Default with { Ambient = render.AmbientLight }, unlit.Light);
        // Intensity is already multiplied into the colour: (1, 0.5, 0) × 0.5. An unturned light
        // shines along +z.
        Assert.Equal(new WorldLight(Vector3.UnitZ, new Color(0.5f, 0.25f, 0), render.AmbientLight), lit.Light);
        Assert.Equal(new WorldFog(true, render.FogColor, FogMode.Linear, render.FogDensity, 4, 9), lit.Fog);
    }

    [Fact]
    public void Scenes_without_a_world_module_draw_with_the_default_settings()
    {
        var frame = WorldFrame.Collect(new SceneManager());

        Assert.Equal(RenderSettings.DefaultAmbientLight, frame.Light.Ambient);
        Assert.False(frame.Fog.Enabled);
    }
}
