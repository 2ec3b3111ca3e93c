namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>
/// One segment of the token award's progress bar: from <see cref="StartTokenAmount"/> to <see cref="EndTokenAmount"/>
/// within level <see cref="BeforeAwardLevel"/>, ending at <see cref="AfterAwardLevel"/> (one more when the level
/// was completed), out of <see cref="MaxLevel"/> levels.
/// </summary>
public sealed class BattlePassTokenAwardLevelStep
{
    public BattlePassTokenAwardLevelStep(int startTokenAmount, int endTokenAmount, int beforeAwardLevel, int maxLevel, int afterAwardLevel)
    {
        StartTokenAmount = startTokenAmount;
        EndTokenAmount = endTokenAmount;
        BeforeAwardLevel = beforeAwardLevel;
        MaxLevel = maxLevel;
        AfterAwardLevel = afterAwardLevel;
    }

    public int StartTokenAmount { get; }

    public int EndTokenAmount { get; }

    public int BeforeAwardLevel { get; }

    public int AfterAwardLevel { get; }

    public int MaxLevel { get; }
}
