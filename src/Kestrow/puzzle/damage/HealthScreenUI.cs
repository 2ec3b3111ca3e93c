/// <summary>The screen layer that holds the cars' health bars and keeps each bar over its car.</summary>
public class HealthScreenUI
{
}
