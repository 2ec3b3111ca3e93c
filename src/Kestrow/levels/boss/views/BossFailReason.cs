
namespace Kestrow.Levels.Boss.Views;

/// <summary>Why a boss level failed, read from its limits.</summary>
public static class BossFailReason
{
    /// <summary>A failed level keeps its last positive time, at most one frame long: at or below this it ran out.</summary>
    public const float OutOfTimeThreshold = 0.1f;

    /// <summary>The revive treats a little more time as out, so the player gets the seconds they need.</summary>
    public const float ReviveTimeThreshold = 0.9f;

    /// <summary>The title and revive button keys of the failed level.</summary>
    public static (string Title, string Revive) Texts(GameContext game)
    {
        var moves = !game.hasBossMovesAndTime || game.bossMovesAndTime.Moves < 1;
        var time = game.hasBossMovesAndTime && game.bossMovesAndTime.Time <= OutOfTimeThreshold;
        if (!game.hasBossMovesAndTime) moves = false;
        return (moves, time) switch
        {
            (true, true) => ("Challenge.FailPopup.Title.MovesAndTime", "Challenge.FailPopup.ReviveMovesAndTime"),
            (true, false) => ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves"),
            (false, true) => ("Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime"),
            _ => ("Challenge.FailPopup.Title.Accident", "Challenge.FailPopup.Retry"),
        };
    }

    /// <summary>The revive's ad location suffix: "move_time", "move", "time" or "granny".</summary>
    public static string ReviveReason(GameContext game)
    {
        if (!game.hasBossMovesAndTime) return "granny";
        var moves = game.bossMovesAndTime.Moves < 1;
        var time = game.bossMovesAndTime.Time <= ReviveTimeThreshold;
        return moves && time ? "move_time" : moves ? "move" : time ? "time" : "granny";
    }
}
