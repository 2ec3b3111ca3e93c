using Kestrow.Views;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Puzzle.Obstacles.Views;

/// <summary>The remove-granny button of the HUD: shown while the lot has a granny; opens the picker.</summary>
public sealed class RemoveGrannyPowerupButton : AbstractPowerupButton, IFrameUpdatable
{
    /// <summary>What shows: hidden on a lot without grannies, where the power-up has nothing to do.</summary>
    public SceneObject? Content;

    public RemoveGrannyPowerupButton() => CurrencyId = RemoveGrannyService.CurrencyId;

    public void FrameUpdate(FrameTime time)
    {
        var shown = RemoveGrannyService.GetGrannyCount(Contexts) > 0;
        if (Content is { } content && content.ActiveSelf != shown) content.SetActive(shown);
    }

    public override void Use()
    {
        if (Contexts.game.GetGroup(GameMatcher.RemoveGrannyPowerup).count > 0) return;
        RemoveGrannyService.CreateRemoveGrannyUi(Contexts);
    }

    /// <summary>The UFO shop: removers for a video.</summary>
    public override void ShowPurchasePopup() => Contexts.game.CreateGamePopup(RemoveGrannyService.ShopPopup, true);
}
