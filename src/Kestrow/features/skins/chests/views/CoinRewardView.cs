/*
 * Shows or hides a chest's coin prize as a whole and writes its amount in culture-independent
 * digits, if a label is set.
 */
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>A coin prize over its chest.</summary>
public sealed class CoinRewardView : SceneComponent
{
    public UiLabel? CoinLabel;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetCoins(int coins)
    {
        if (CoinLabel is not null) CoinLabel.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
