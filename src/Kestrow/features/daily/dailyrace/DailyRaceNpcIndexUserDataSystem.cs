namespace Kestrow.Features.Daily.DailyRace;

/// <summary>The hand-written part of the opponents' curve systems ("DailyRace.NpcIndex.{id}"): the player has none to load.</summary>
public sealed partial class DailyRaceNpcIndexUserDataSystem
{
    protected override bool Loads(GameEntity racer) => racer.dailyRacePlayerId.Value != 0;
}
