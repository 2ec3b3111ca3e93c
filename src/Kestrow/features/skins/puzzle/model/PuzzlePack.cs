namespace Quillbrook.Model;

/// <summary>One puzzle pack of the game configuration; completing all its puzzles grants the skin named by <see cref="RewardSkinName"/>.</summary>
public sealed class PuzzlePack
{
    public string Name = "";
    public string RewardSkinName = "";
    public PuzzleData[] Puzzles = [];
}
