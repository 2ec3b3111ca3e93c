
namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>Which bottom buttons a skin page offers.</summary>
[Flags]
public enum SkinPageButtons
{
    None = 0,
    RewardedMoney = 1,
    UnlockRandomMoney = 2,
    UnlockRandomRewarded = 4,
}
