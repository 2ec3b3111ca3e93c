
namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>The skin one of the chests holds, shown above them.</summary>
public sealed class BestRewardView : SkinIconView
{
}
