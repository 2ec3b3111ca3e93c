using Varnix;

/// <summary>The daily quest reminder.</summary>
public sealed class DailyQuestsReminderFeature : Feature
{
    public DailyQuestsReminderFeature(Contexts contexts)
    {
    }
}
