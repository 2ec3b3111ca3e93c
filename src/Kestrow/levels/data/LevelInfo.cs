namespace Kestrow
{
    /// <summary>Size of the generated main track; written by the level-authoring tool beside the levels.</summary>
    public sealed record LevelInfo(int LevelCount);
}
