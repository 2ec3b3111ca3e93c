using Varnix;

namespace Kestrow.Views.Lighting;

/// <summary>Applies the lighting configuration to the scene.</summary>
public sealed class LightingFeature : Feature
{
    public LightingFeature(Contexts contexts)
    {
        Add(new ApplyLightingConfigSystem(contexts));
    }
}
