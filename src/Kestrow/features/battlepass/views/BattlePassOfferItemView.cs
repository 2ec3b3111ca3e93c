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
        if (_icon is not null)
        {
            _icon.Image.Icon = sprite.Icon;
            _icon.Color = sprite.Color;
        }
        if (_count is not null) _count.Text = count;
    }
}
