using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>Counts the countdowns down by frame time and removes those that end.</summary>
public sealed class QuestCooldownSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        foreach (var track in contexts.game.GetGroup(GameMatcher.QuestCooldown).GetEntities())
        {
            var left = track.questCooldown.Value - TimeService.Instance.DeltaTime;
            if (left > 0) track.ReplaceQuestCooldown(left);
            else track.RemoveQuestCooldown();
        }
    }
}
