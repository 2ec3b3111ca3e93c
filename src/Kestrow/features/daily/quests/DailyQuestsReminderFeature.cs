using Varnix;

namespace Kestrow.Features.Daily.Quests;

/// <summary>The once-per-installation hint that points at the daily tasks button when the player reaches its level.</summary>
public sealed class DailyQuestsReminderFeature : Feature
{
    public DailyQuestsReminderFeature(Contexts contexts)
    {
        Add(new DailyQuestsReminderUserDataSystem(contexts));
        Add(new DailyQuestsReminderSystem(contexts));
    }
}
