using Kestrow.App;
using Kestrow.Levels;
using Kestrow.Levels.Providers.Model;
using Varnix;

namespace Kestrow;

/// <summary>
/// The one game the app hosts. Its main system list <see cref="GameFeatures"/> goes into the root list's
/// <c>ViewBarrier</c> slot while the game is active; it puts nothing into the after-events slot. The level provider
/// is created once and kept for the process; the system list is built fresh after every <see cref="Reset"/>.
/// </summary>
public sealed class Kestrow : IGame, ILevelBasedGame
{
    public const string GameName = "Kestrow";

    private ILevelProvider? _levelProvider;
    private Feature? _viewBarrierSystems;

    public ILevelProvider LevelProvider => _levelProvider ??= new CustomLevelProvider(Contexts.sharedInstance);

    public string Name => GameName;

    public Feature? ViewBarrierSystems => _viewBarrierSystems ??= new GameFeatures(Contexts.sharedInstance);

    public Feature? AfterEventsBarrierSystems => null;

    public void Reset() => _viewBarrierSystems = null;
}
