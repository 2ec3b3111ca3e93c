using Kestrow;
using Kestrow.Features.ScavengerHunt.Model;
using Varnix;

namespace ScavengerHunt;

/// <summary>The magnifying-glass hints: spending a glass, choosing the object, counting the hints and keeping the stock.</summary>
public sealed class HintFeature : Feature
{
    public HintFeature(Contexts contexts)
    {
        Add(new ProcessHintRequestSystem(contexts));
        Add(new ShowHintSystem(contexts));
        Add(new ResetHintUsageMetadataSystem(contexts));
        Add(new UpdateHintUsageMetadataSystem(contexts));
        Add(new HintUserDataSystem(contexts));
    }
}
