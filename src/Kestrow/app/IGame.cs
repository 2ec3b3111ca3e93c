using Varnix;

namespace Kestrow.App;

/// <summary>A game hosted by the app: found at start-up and switched in by the game switcher.</summary>
public interface IGame
{
    /// <summary>Unique name of the game; also the game tag its entities carry while it is active.</summary>
    string Name { get; }

    /// <summary>The game's main system list, put into the root list's <c>ViewBarrier</c> slot while the game is active.</summary>
    Feature? ViewBarrierSystems { get; }

    /// <summary>A second list, put into the <c>AfterEventsBarrier</c> slot.</summary>
    Feature? AfterEventsBarrierSystems { get; }

    /// <summary>Forgets the game's lists, so that the next read builds fresh ones.</summary>
    void Reset();
}
