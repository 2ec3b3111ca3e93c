
namespace ScavengerHunt.Systems;

/// <summary>One hidden object: its group, its place among the group's objects, where it lies, and whether it was found.</summary>
public sealed class CollectableData
{
    public string Group = string.Empty;
    public int Index;
    public StoredPosition Position = new();
    public bool Collected;
}
