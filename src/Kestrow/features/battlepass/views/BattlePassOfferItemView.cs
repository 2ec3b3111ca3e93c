using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>One stack of the premium offer: the reward's icon and its count.</summary>
public sealed class BattlePassOfferItemView : SceneComponent
{
    public UiImage? _icon;
    public UiLabel? _count;

    public void SetData(RewardIcon sprite, string count)
    {
        Show(_icon, sprite);
        if (_count is not null) _count.Text = count;
    }

    /// <summary>Draws <paramref name="sprite"/> on <paramref name="icon"/>, when there is one.</summary>
    internal static void Show(UiImage? icon, RewardIcon sprite)
    {
        if (icon is null) return;
        icon.Image.Icon = sprite.Icon;
        icon.Color = sprite.Color;
    }
}
