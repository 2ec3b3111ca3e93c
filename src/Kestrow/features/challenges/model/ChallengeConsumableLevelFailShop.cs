using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The shop block of a fail popup: for a level out of moves or out of time (not both), the offers of the consumable
/// that ran out. Using a unit (owned, watched for or bought) adds it to the level, closes the popup and lets the level
/// go on where it stopped.
/// </summary>
public class ChallengeConsumableLevelFailShop : SceneComponent
{
    public CanvasGroup? CanvasGroup;
    public UiLabel? Description;
    public ChallengeConsumableItemGroup? MovesShop;
    public ChallengeConsumableItemGroup? TimeShop;

    private Contexts? _contexts;
    private ModalUiPopup? _parentPopup;
    private ChallengeConsumableItemGroup? _active;

    public virtual string TrackingLocation => "challenge";

    /// <summary>The group on offer; none when the shop offers nothing.</summary>
    public ChallengeConsumableItemGroup? ActiveGroup => _active;

    /// <summary>True when the shop shows an offer; the host shows its own retry otherwise.</summary>
    public bool Setup(Contexts contexts, ModalUiPopup parentPopup, bool outOfMoves, bool outOfTime)
    {
        Cleanup();
        _contexts = contexts;
        _parentPopup = parentPopup;
        if (outOfMoves == outOfTime) return false;
        // The level goes on where it stopped, so the offer says so (the shop before a challenge says "Start ...").
        var (group, key, suffix) = outOfMoves
            ? (MovesShop, Services.Texts.Localization.KeyChallengeConsumableFailShopMovesDescription, "_retry_move")
            : (TimeShop, Services.Texts.Localization.KeyChallengeConsumableFailShopTimeDescription, "_retry_time");
        if (group is null) return false;
        if (Description is not null) Description.Text = contexts.app.Texts()[key];
        _active = group;
        group.SceneObject.SetActive(true);
        group.TrackingTrigger = TrackingLocation + suffix;
        group.Initialize(contexts, () => UseForVideo(group), () => Use(group));
        return true;
    }

    /// <summary>Hides both groups and drops their listeners.</summary>
    public void Cleanup()
    {
        foreach (var group in new[] { MovesShop, TimeShop })
        {
            if (group is null) continue;
            group.SceneObject.SetActive(false);
            group.Cleanup();
        }
        _active = null;
    }

    /// <summary>A pack of the offered consumable was bought while the shop shows: it offers the new units.</summary>
    public void OnPackGranted(string currencyId)
    {
        if (_active is not { } group || group.CurrencyId != currencyId || _contexts is not { } contexts) return;
        group.Cleanup();
        group.Initialize(contexts, () => UseForVideo(group), () => Use(group));
    }

    private void UseForVideo(ChallengeConsumableItemGroup group)
    {
        if (_contexts is not { } contexts) return;
        if (ChallengeConsumablesHelper.ReceiveForVideoAndUse(contexts, group.CurrencyId, TrackingLocation)) Continue(contexts);
    }

    /// <summary>One unit continues the level; with none left nothing is spent and nothing added.</summary>
    private void Use(ChallengeConsumableItemGroup group)
    {
        if (_contexts is not { } contexts) return;
        if (ChallengeConsumablesHelper.Use(contexts, group.CurrencyId, TrackingLocation)) Continue(contexts);
    }

    private void Continue(Contexts contexts)
    {
        if (_parentPopup?.LinkedEntity is { isEnabled: true } popup) popup.isDestroyed = true;
        ResetGame(contexts);
    }

    /// <summary>The failed challenge goes on: the end flags and the first move cleared, the retry reported, the lot reset.</summary>
    public virtual void ResetGame(Contexts contexts) => ChallengeFailRules.ContinueAfterConsumable(contexts);
}
