/// <summary>
/// Maps a challenge level number to a challenge level asset: the authored assets first, then, cycle after cycle, the
/// assets without the first <c>removedLowerLevels</c> in an order shuffled with the cycle number as seed, so every
/// player gets the same order.
/// </summary>
public sealed class ChallengeWrapService(int levelCount, int removedLowerLevels)
{
    private readonly Dictionary<int, int[]> _shuffledLevelOrder = new();

    public int GetLevelIndex(int index)
    {
        if (index < levelCount) return index;
        var cycleLength = levelCount - removedLowerLevels;
        var cycle = index / cycleLength;
        if (!_shuffledLevelOrder.TryGetValue(cycle, out var order)) _shuffledLevelOrder[cycle] = order = GenerateShuffledLevelOrder(cycle);
        return order[(index - removedLowerLevels) % cycleLength];
    }

    public int[] GenerateShuffledLevelOrder(int timesCompleted)
    {
        var order = new List<int>();
        for (var i = removedLowerLevels; i < levelCount; i++) order.Add(i);
        order.Shuffle(new RandomService(timesCompleted));
        return order.ToArray();
    }
}
