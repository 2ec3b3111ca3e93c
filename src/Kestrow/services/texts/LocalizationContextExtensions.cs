using System.Globalization;

namespace Kestrow.Services.Texts;

/// <summary>Where every caller reads its texts.</summary>
public static class LocalizationContextExtensions
{
    /// <summary>The current texts; before the first ones are built, <see cref="Localization.Empty"/>, where each key stands for itself.</summary>
    public static Localization Texts(this AppContext app) => app.LocalizationOrDefault(Localization.Empty);

    /// <summary>"1 move left" or "3 moves left": every moves counter reads its count through here so none says "1 moves".</summary>
    public static string MovesLeft(this Localization texts, int moves)
    {
        var number = moves.ToString(CultureInfo.InvariantCulture);
        return moves == 1 ? texts.ChallengeMovesMoveLeft(number) : texts.ChallengeMovesMovesLeft(number);
    }
}
