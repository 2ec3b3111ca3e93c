
namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>A skin prize over its chest.</summary>
public sealed class SkinRewardView : SkinIconView
{
}
