
/*
 * Names two banner positions, with explicit numbers that survive a reordering of the members.
 */
namespace Kestrow.App.Config;

public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}
