namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>The end of the run, in Unix seconds, kept as a decimal text (its [Persisted]); a text that does not parse counts as never started.</summary>
public sealed partial class ParkingPermitBattlePassEndUserDataSystem;
