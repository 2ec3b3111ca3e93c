/*
 * Restores the install's end at start and writes it back after each change, so a running install
 * carries over a restart.
 */
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>The running install's end (0: none), kept as decimal text.</summary>
public sealed class CarBuildingInstallTimeUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "CarBuildingv2.InstallTime";

    /// <summary>
    /// A missing key gives 0, as does text that holds no number, so the component exists after
    /// start either way.
    /// </summary>
    public void Initialize() => contexts.game.ReplaceCarBuildingInstallTime(GamePreferences.Store.HasKey(Key) ? DecimalText.Read(Key) : 0);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarBuildingInstallTime);

    /// <summary>
    /// Execute reads the unique component directly, so a removed one must not get through.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasCarBuildingInstallTime;

    protected override void Execute(List<GameEntity> entities) => DecimalText.Write(Key, contexts.game.carBuildingInstallTime.Value);
}
