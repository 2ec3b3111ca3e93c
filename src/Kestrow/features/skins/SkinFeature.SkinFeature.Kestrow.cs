using Varnix;

namespace Kestrow;

/// <summary>The game's skin feature: loads the two skin configurations, then runs every skin system.</summary>
public sealed class SkinFeature : Feature
{
    public SkinFeature(Contexts contexts)
    {
        Add(new InitializeSkinFeatureSystem(contexts));
        Add(new Features.Skins.SkinFeature(contexts));
    }
}
