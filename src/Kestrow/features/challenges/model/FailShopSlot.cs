using Kestrow.Levels.Flow.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The part of a fail popup that holds its shop: for a level out of moves or out of time (not both) the shop stands
/// in the revive's place (and the cross-promotion's) and the give-up button reads "No thanks" in grey; otherwise the
/// popup is as it was. The shop comes in at 0.6 s of the popup's entrance and takes taps once it is in.
/// </summary>
public sealed class FailShopSlot
{
    public static readonly Color DismissLabelColor = Color.FromHex("#606060");
    public static readonly Color ContinueLabelColor = Color.FromHex("#2C2C2C");

    public ChallengeConsumableLevelFailShop? Shop;
    public SceneObject? XPromo;

    private bool _remembered;

    /// <summary>True while the shop shows an offer in the revive's place.</summary>
    public bool Shown { get; private set; }

    /// <summary>Lays the popup out for the level's state now; <paramref name="continueKey"/> is the give-up label without the shop.</summary>
    public void Setup(Contexts contexts, ModalUiPopup popup, bool outOfMoves, bool outOfTime, UiButton? revive, UiButton? giveUp, string continueKey)
    {
        Shop?.Cleanup();
        Shown = Shop is not null && (outOfMoves || outOfTime) && Shop.Setup(contexts, popup, outOfMoves, outOfTime);
        Shop?.SceneObject.SetActive(Shown);
        revive?.SceneObject.SetActive(!Shown);
        XPromo?.SetActive(!Shown);
        if (giveUp?.Label is not { } label) return;
        label.LocalizeTextKey = Shown ? "ChallengeConsumable.DismissButton.Label" : continueKey;
        // Only the colour: the entrance owns the label's alpha.
        var alpha = label.Color.A;
        label.Color = (Shown ? DismissLabelColor : ContinueLabelColor) with { A = alpha };
    }

    public void OnPackGranted(string currencyId)
    {
        if (Shown) Shop?.OnPackGranted(currencyId);
    }

    /// <summary>Where the entrance brings the shop back to, taken once: later links find it already moved.</summary>
    public void Remember(StagedEntrance entrance)
    {
        if (_remembered) return;
        entrance.Remember(Shop);
        _remembered = true;
    }

    public void Prepare(StagedEntrance entrance)
    {
        if (Shop?.CanvasGroup is { } group)
        {
            group.Alpha = 0;
            group.BlocksRaycasts = false;
        }
        entrance.Lower(Shop);
    }

    public void Play(StagedEntrance entrance)
    {
        var group = Shop?.CanvasGroup;
        entrance.FadeIn(0.6f, group, () =>
        {
            if (group is not null) group.BlocksRaycasts = true;
        });
        entrance.MoveBack(0.6f, Shop);
    }

    public void Cleanup() => Shop?.Cleanup();
}
