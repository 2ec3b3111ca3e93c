using ScavengerHunt.Views;

namespace Kestrow.Features.Challenges.Model;

/// <summary>A consumable offer is shown or hidden with its button.</summary>
public static class ShopItemVisibility
{
    extension(ShopItem item)
    {
        public bool Shown => item.Button is { SceneObject.ActiveSelf: true };

        public void SetShown(bool shown) => item.Button?.SceneObject.SetActive(shown);
    }
}
