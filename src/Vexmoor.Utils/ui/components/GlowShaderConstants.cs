using Platform.World;

// The lit, simple lit and unlit glow shaders take their glow colour from one property name, so materials of any
// of them are set the same way.

namespace Vexmoor.Utils.Shaders;

public static class LitGlowConstants
{
    public static readonly int GlowColorId = ShaderProperties.PropertyToId("_OverlayColor");
}

public static class SimpleLitGlowConstants
{
    public static readonly int GlowColorId = ShaderProperties.PropertyToId("_OverlayColor");
}

public static class UnlitGlowConstants
{
    public static readonly int GlowColorId = ShaderProperties.PropertyToId("_OverlayColor");
}
