using Platform.World;

namespace Kestrow.Views.Cameras;

/// <summary>How the camera views follow the theme: they clear to its camera background.</summary>
public static class CameraTheme
{
    public static void ApplyTheme(this Camera camera, IThemeConfig theme) => camera.BackgroundColor = theme.CameraBackgroundColor;

    /// <summary>Makes <paramref name="listener"/> deliver theme changes to <paramref name="owner"/>, and hands it the current theme at once.</summary>
    public static void FollowTheme(this ConfigEntity listener, ConfigContext config, IAnyThemeConfigListener owner)
    {
        listener.AddAnyThemeConfigListener(owner);
        if (config.hasThemeConfig) owner.OnAnyThemeConfig(config.themeConfigEntity, config.themeConfig.value);
    }
}
