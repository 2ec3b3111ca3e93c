using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Model;

/// <summary>One offer of a fail shop: its button, the count it gives, its price (packs only) and the consumable's icon.</summary>
public sealed class ChallengeShopItem
{
    public UiButton? Button;
    public UiLabel? CountLabel;
    public UiLabel? PriceLabel;
    public UiImage? Icon;

    public void SetShown(bool shown) => Button?.SceneObject.SetActive(shown);

    public bool Shown => Button is { SceneObject.ActiveSelf: true };
}
