#nullable disable
using Platform.World;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Views;

/// <summary>
/// Marks the entity whose view is the app canvas's content area inside the safe area; created by
/// <c>InitAppCanvasSystem</c>.
/// </summary>
[Unique]
public sealed class AppCanvasComponent : IComponent
{
}

/// <summary>
/// Marks the entity whose view is the app canvas's background layer outside the safe area; created with the app
/// canvas.
/// </summary>
[Unique]
public sealed class AppUnsafeBackgroundCanvasComponent : IComponent
{
}

/// <summary>
/// Marks the entity whose view is the app canvas's foreground layer outside the safe area; created with the app
/// canvas.
/// </summary>
[Unique]
public sealed class AppUnsafeForegroundCanvasComponent : IComponent
{
}

/// <summary>
/// Marks the entity whose view is the game canvas's content area; created by <c>InitGameCanvasSystem</c>.
/// </summary>
[Unique]
public sealed class GameCanvasComponent : IComponent
{
}

/// <summary>The camera that renders the game world.</summary>
[Unique]
public sealed class CameraComponent : IComponent
{
    public Camera Value;
}

/// <summary>
/// Marks the entity of the game's directional light; <c>ApplyLightingConfigSystem</c> replaces it each time the
/// lighting configuration is applied.
/// </summary>
[Unique]
public sealed class DirectionalLightComponent : IComponent
{
}
