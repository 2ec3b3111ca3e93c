
/*
 * Shared prize ids as compile-time constants, which lets GumballMachineRemoteTexts match them in a
 * constant pattern. RandomSkin and Random hold the same text, "random", so a comparison cannot
 * tell them apart and one switch cannot have a case for both.
 */
namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>The prize ids of the gumball machine's two lists.</summary>
public static class GumballStringHelper
{
    public const string Coins = "coins";
    public const string Puzzle = "puzzle";
    public const string TrailSkin = "trailskin";
    public const string Carskin = "carskin";
    public const string MovePowerUp = "extra-moves";
    public const string TimePowerUp = "extra-time";
    public const string UfoPowerUp = "remove-granny";
    public const string RandomSkin = "random";
    public const string Token = "token-xmas";
    public const string CarPiece = "car-piece";
    public const string TrailPiece = "trail-piece";
    public const string Random = "random";
}
