using Platform.World;

namespace Platform.Rendering;

/// <summary>The target a command list draws into: a render texture.</summary>
public readonly record struct RenderTargetIdentifier(RenderTexture Texture)
{
    public static implicit operator RenderTargetIdentifier(RenderTexture texture) => new(texture);
}
