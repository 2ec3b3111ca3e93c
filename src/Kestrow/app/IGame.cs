using Varnix;

/// <summary>A game hosted by the app: found at start-up and switched in by the game switcher.</summary>
public interface IGame
{
    /// <summary>Unique name of the game; also the value of every game tag its entities carry.</summary>
    string Name { get; }

    /// <summary>The game's main system list, put into the root list's view barrier while the game is active.</summary>
    Feature? ViewBarrierSystems { get; }

    /// <summary>A second list, put into the root list's after-events barrier.</summary>
    Feature? AfterEventsBarrierSystems { get; }

    /// <summary>Forgets the game's lists, so that the next read builds fresh ones.</summary>
    void Reset();
}
