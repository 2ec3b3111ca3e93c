using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>The end of the run, in Unix seconds, kept as a decimal text; a text that does not parse counts as never started.</summary>
public sealed class ParkingPermitBattlePassEndUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(ParkingPermitBattlePassEndUserDataSystem));

    public void Initialize()
    {
        if (ParkingPermitKeys.ReadLong(ParkingPermitKeys.End) is { } end) contexts.game.ReplaceParkingPermitBattlePassEnd(end);
        else if (ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.End) == true) Logger.Warn($"The stored \"{ParkingPermitKeys.End}\" cannot be read: the permit counts as not started.");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ParkingPermitBattlePassEnd);

    protected override bool Filter(GameEntity entity) => entity.hasParkingPermitBattlePassEnd;

    protected override void Execute(List<GameEntity> entities) => ParkingPermitKeys.WriteLong(ParkingPermitKeys.End, contexts.game.parkingPermitBattlePassEnd.Value);
}
