
namespace ScavengerHunt.Model;

/// <summary>The object groups open together in one step of a sequence plan.</summary>
public sealed class CollectionSequence
{
    public string[] GroupName = [];
}
