using Varnix;

namespace ChestGame;

/// <summary>Schedules the chest game's daily notification.</summary>
public sealed class ChestsEveryDayNotification : ISystem
{
    public ChestsEveryDayNotification(Contexts contexts)
    {
    }
}
