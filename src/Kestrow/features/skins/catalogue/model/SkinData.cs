using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>
/// One entry of the skins catalogue. The catalogue owns it; after start-up the skin entity holds a
/// reference to it, and start-up re-typing writes <see cref="UnlockType"/> together with the entity's component.
/// </summary>
public abstract class SkinData
{
    public string Id = "";

    /// <summary>Localisation key of the skin's display name.</summary>
    [Localized]
    public string LocalizedName = "";

    /// <summary>Order among skins of the same unlock type; overwritten at start-up from the configured order.</summary>
    public int UnlockOrder;

    public bool UnlockedByDefault;
    public SkinUnlockType UnlockType;
    public AssetReference? IconReference;

    /// <summary>Icon shown on the progress bar in place of <see cref="IconReference"/>, when set.</summary>
    public AssetReference? ProgressIconOverrideReference;

    public int DisplayOrder;

    /// <summary>Price shown for a Purchase skin until the store's price has arrived.</summary>
    public float Price;

    /// <summary>In-app product id of a Purchase skin.</summary>
    public string IapProduct = "";

    /// <summary>The skin type: "Car", "Environment", "MovingObstacle", "Trail" or "Exit".</summary>
    public abstract string Type { get; }
}
