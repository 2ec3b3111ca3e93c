using Kestrow;
using Kestrow.Features.Events.Christmas;
using Kestrow.Features.Events.Christmas.Model;
using Varnix;

namespace XMas;

/// <summary>
/// The Christmas event, its systems in their order: the configuration, the end date and availability, the completion
/// flag and its store, the seen flag, the reminders, then the daily tasks, the reward track and the snowflakes.
/// </summary>
public sealed class XMasFeature : Feature
{
    public XMasFeature(Contexts contexts)
    {
        Add(new InitializeXMasConfigSystem(contexts));
        Add(new InitializeEventEndDateTimeSystem(contexts));
        Add(new EventCompletedUserDataSystem(contexts));
        Add(new EventCompletedSystem(contexts));
        Add(new EventNotificationSeenSystem(contexts));
        Add(new EventNotificationSystem(contexts));
        Add(new QuestFeature(contexts));
        Add(new RewardFeature(contexts));
        Add(new SnowflakesFeature(contexts));
    }
}
