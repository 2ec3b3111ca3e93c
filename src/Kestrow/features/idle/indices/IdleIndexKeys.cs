namespace Kestrow.Features.Idle.Indices;

/// <summary>
/// Composite integer keys of the idle entity indices: an area by island × 65536 + area, one structure by
/// island × 1048576 + area × 1024 + its index.
/// </summary>
public static class IdleIndexKeys
{
    public static int Area(int islandIndex, int areaIndex) => islandIndex * 65536 + areaIndex;

    public static int Structure(int islandIndex, int areaIndex, int structureIndex) =>
        islandIndex * 1048576 + areaIndex * 1024 + structureIndex;
}
