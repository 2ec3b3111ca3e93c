using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>A skin of the premium offer: the skin's picture alone, for offers that show skins apart from counted rewards.</summary>
public sealed class BattlePassOfferSkinView : SceneComponent
{
    public UiImage? _icon;

    public void SetData(RewardIcon sprite) => BattlePassOfferItemView.Show(_icon, sprite);
}
