using Kestrow.Features.Challenges.Model;
using Kestrow.Views.Modal;
using Kestrow.Levels.Flow.Views;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenge's own fail popup with consumables: when what ran out has no unit left (spent while the popup stood),
/// its fail shop (<see cref="ChallengeConsumableLevelFailShop"/>, reported at "challenge") stands in the unit's
/// button's place with a unit for a video and the store's packs; the panel grows to hold it. The shop comes in at
/// 0.6 s of the entrance and takes taps once it is in. A bought pack closes the popup and brings it back with the new
/// units, as for every consumables fail popup.
/// </summary>
public sealed class ChallengeFailShopPopup : ChallengeFailPopupWithConsumables
{
    /// <summary>The panel's height without the shop: the header, the one offer and give up.</summary>
    public const float CompactHeight = 960;

    /// <summary>The panel's height with the shop between the copy and give up.</summary>
    public const float ShopHeight = 1290;

    /// <summary>Where the shop block's foot stands above the panel's.</summary>
    public const float ShopBottom = 180;

    public readonly FailShopSlot Slot = new();

    private float? _panelY;

    /// <summary>True while the shop shows its offers in the unit's button's place.</summary>
    public bool ShopShown => Slot.Shown;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Slot.Remember(Entrance);
    }

    /// <summary>The base's offer; with no unit left of what ran out the shop takes the unit's button's place.</summary>
    public override void Setup()
    {
        base.Setup();
        if (_contexts is not { } contexts) return;
        var needed = HitGranny ? null : ChallengeFailRules.NeededConsumable(contexts.game);
        var empty = needed is not null && ChallengeConsumablesHelper.Balance(contexts, needed) < 1;
        var moves = needed == ChallengeConsumablesHelper.ExtraMoves;
        // The revive and give-up are the base's: the slot only shows or hides the shop here.
        Slot.Setup(contexts, this, empty && moves, empty && !moves, null, null, string.Empty);
        if (Slot.Shown) RetryWithConsumablesButton?.SceneObject.SetActive(false);
        FitPanel();
    }

    /// <summary>
    /// The panel as tall as what it shows; with the shop it grows upwards only, so give up stays where it was, clear
    /// of the menu bar under the popup.
    /// </summary>
    private void FitPanel()
    {
        if (ContinueButton?.Transform.Parent?.SceneObject.RectTransform() is not { } panel) return;
        _panelY ??= panel.AnchoredPosition.Y;
        var height = Slot.Shown ? ShopHeight : CompactHeight;
        panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, height);
        panel.AnchoredPosition = new System.Numerics.Vector2(panel.AnchoredPosition.X, _panelY.Value + (height - CompactHeight) / 2);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        Slot.Prepare(Entrance);
        Slot.Play(Entrance);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        Slot.Cleanup();
        base.OnDestroyed(entity);
    }
}
