
namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>The exit effects: skins of type "Exit", the default one plays none.</summary>
public static class ExitSkins
{
    public const string Type = "Exit";
    public const string Default = "DefaultExit";
    public const string Ufo = "UfoExit";
    public const string Poof = "PoofExit";
    public const string Teleport = "TeleportExit";

    /// <summary>Whether the exit skin <paramref name="id"/> is the player's.</summary>
    public static bool IsUnlocked(GameContext game, string id) => game.GetEntityWithSkinId(id) is { isSkinUnlocked: true };
}
