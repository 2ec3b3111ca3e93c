using Kestrow.UserData.Currency;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>The sums per pass id of one frame, in the order the ids first appear.</summary>
public static class BattlePassTokenMath
{
    public static List<(string Id, int Sum)> SumById(IEnumerable<BattlePassEntity> entities, Func<BattlePassEntity, int> amount)
    {
        var sums = new List<(string Id, int Sum)>();
        foreach (var entity in entities)
        {
            var id = entity.battlePassId.Value;
            var index = sums.FindIndex(s => s.Id == id);
            if (index < 0) sums.Add((id, amount(entity)));
            else sums[index] = (id, RewardMath.Add(sums[index].Sum, amount(entity)));
        }
        return sums;
    }
}
