namespace Kestrow.Features.Daily.DailyRace;

/// <summary>The hand-written part of the opponents' name systems ("DailyRace.PlayerName.{id}"): the player's own is not loaded.</summary>
public sealed partial class DailyRacePlayerNameUserDataSystem
{
    protected override bool Loads(GameEntity racer) => racer.dailyRacePlayerId.Value != 0;
}
