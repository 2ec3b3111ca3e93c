/*
 * Offers the game's name as a constant, equal to Kestrow.GameName.
 */
namespace Kestrow;

/// <summary>The game.</summary>
public static class KestrowInfo
{
    public const string GameName = "Kestrow";
}
