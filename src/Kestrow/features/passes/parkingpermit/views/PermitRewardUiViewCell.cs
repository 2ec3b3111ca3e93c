/*
 * Hands one level's two reward entities and its zero-based index to the child views, then forwards
 * later refreshes and unlinking to them. CheckStatus does nothing useful before Setup, because the
 * children return early until they hold contexts.
 */
using Kestrow.Features.Passes.ParkingPermit.Model;
using Platform.Scene;

namespace Kestrow.Features.Passes.ParkingPermit.Views;

/// <summary>One level of the track: the free reward, the level marker and the premium reward.</summary>
public sealed class PermitRewardUiViewCell : SceneComponent
{
    public PermitRewardButtonView? FreemiumView;
    public PermitRewardButtonView? PremiumView;
    public PermitRewardLevelView? LevelView;

    public void Setup(Contexts contexts, GameEntity freemium, int index, GameEntity? premium)
    {
        FreemiumView?.Link(contexts, freemium, index);
        LevelView?.Setup(contexts, index);
        if (premium is not null) PremiumView?.Link(contexts, premium, index);
        // Link hides an Empty reward itself only when the config is present; this also covers a
        // missing config.
        if (premium is null || premium.parkingPermitRewardData.Value.Type == ParkingPermitRewardType.Empty) PremiumView?.SceneObject.SetActive(false);
    }

    public void CheckStatus()
    {
        FreemiumView?.CheckStatus();
        PremiumView?.CheckStatus();
        LevelView?.CheckStatus();
    }

    public void Unlink()
    {
        // The level marker registers no listener, so only the buttons need unlinking.
        FreemiumView?.Unlink();
        PremiumView?.Unlink();
    }
}
