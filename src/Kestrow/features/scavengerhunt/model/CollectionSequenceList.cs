
namespace ScavengerHunt.Model;

/// <summary>One sequence plan, its steps in order.</summary>
public sealed class CollectionSequenceList
{
    public CollectionSequence[] Sequences = [];
}
