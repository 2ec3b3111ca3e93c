using Varnix;

namespace Kestrow.Features.Skins.Chests.Systems;

/// <summary>The skin chests after normal levels.</summary>
public sealed class ChestsFeature : Feature
{
    public ChestsFeature(Contexts contexts)
    {
        Add(new ChestSystem(contexts));
    }
}
