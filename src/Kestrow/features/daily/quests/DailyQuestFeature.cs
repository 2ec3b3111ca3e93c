using Varnix;

/// <summary>Daily quests.</summary>
public sealed class DailyQuestFeature : Feature
{
    public DailyQuestFeature(Contexts contexts)
    {
    }
}
