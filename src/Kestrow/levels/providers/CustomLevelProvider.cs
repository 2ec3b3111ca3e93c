/// <summary>The game's level provider: it creates, starts and ends the levels of the main track and the challenges.</summary>
public sealed class CustomLevelProvider : ILevelProvider
{
    public CustomLevelProvider(Contexts contexts)
    {
    }
}
