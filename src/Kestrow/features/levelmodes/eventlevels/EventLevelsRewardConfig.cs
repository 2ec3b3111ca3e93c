/// <summary>The reward entry of one event-level rank; it names the skin type of the rank's first-time skin.</summary>
public abstract class EventLevelsRewardConfig
{
}
