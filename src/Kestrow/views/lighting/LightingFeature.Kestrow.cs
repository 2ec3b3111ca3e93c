using Kestrow.Views.Lighting;
using Varnix;

namespace Kestrow;

/// <summary>The game's lighting: its configuration, then the framework's lighting feature that applies it.</summary>
public sealed class LightingFeature : Feature
{
    public LightingFeature(Contexts contexts)
    {
        Add(new InitializeLightingFeatureSystem(contexts));
        Add(new Views.Lighting.LightingFeature(contexts));
    }
}
