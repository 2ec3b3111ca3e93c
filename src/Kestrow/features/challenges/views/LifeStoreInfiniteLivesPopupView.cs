
namespace Kestrow.Features.Challenges.Views;

/// <summary>The life store of a player who owns infinite lives: the same offers and the button that starts a period.</summary>
public sealed class LifeStoreInfiniteLivesPopupView : LifeStorePopupView
{
}
