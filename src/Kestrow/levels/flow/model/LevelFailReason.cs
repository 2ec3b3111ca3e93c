namespace Kestrow.Levels.Flow.Model;

/// <summary>Why a normal level was lost: "granny" when a car ran into one, else "move" (out of moves).</summary>
public static class LevelFailReason
{
    public const string Granny = "granny";
    public const string Move = "move";

    public static string Of(GameContext game) =>
        game.GetGroup(GameMatcher.ObstacleHit).count > 0 ? Granny : Move;
}
