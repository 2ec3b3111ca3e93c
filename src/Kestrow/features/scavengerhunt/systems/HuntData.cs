
namespace ScavengerHunt.Systems;

/// <summary>The stored objects of one hunt location, and the shipped layout of a first visit.</summary>
public sealed class HuntData
{
    public List<CollectableData>? Collectables;
}
