namespace Kestrow.Puzzle;

/// <summary>
/// How far a car can slide one way: <see cref="IsFree"/> when the way out of the lot is clear, and
/// <see cref="Distance"/> whole cells it can slide (when free, the cells until it has left the lot).
/// </summary>
public readonly record struct Travel
{
    public Travel(bool isFree, int distance)
    {
        IsFree = isFree;
        Distance = distance;
    }

    public Travel(int distance, bool isFree)
        : this(isFree, distance)
    {
    }

    public bool IsFree { get; }

    public int Distance { get; }

    public override string ToString() => $"Travel IsFree:{IsFree}, Distance:{Distance}";
}
