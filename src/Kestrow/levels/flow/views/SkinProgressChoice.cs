
namespace Kestrow.Levels.Flow.Views;

/// <summary>How a bar without a skin being filled picks the next one among the locked progress skins not yet let go.</summary>
public enum SkinProgressChoice
{
    /// <summary>Any of them at random: the daily popup's bar.</summary>
    Random,

    /// <summary>The first of them by unlock order: the level-complete skin popup's bar.</summary>
    FirstInOrder,
}
