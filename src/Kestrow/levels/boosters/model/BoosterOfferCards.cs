using Kestrow.Levels.Boosters.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boosters.Model;

/// <summary>
/// The booster cards of a level offer (the boss offer, the rescue offer): the offer opens with nothing selected and
/// names its level type in <c>BoosterPopupType</c> while open, the cards slide in at 0.75 s and, on an offer that
/// teaches them, the first time ever one free extra-moves booster comes with its tutorial at 1.5 s.
/// </summary>
public sealed class BoosterOfferCards
{
    public const float TutorialAt = 1.5f;

    private SceneObject? _tutorial;

    public void Link(Contexts contexts, SceneObject popup, string levelType)
    {
        contexts.ClearReadyBoosters();
        contexts.game.ReplaceBoosterPopupType(levelType);
        foreach (var card in popup.GetComponentsInChildren<BoosterActivationCardView>()) card.Enable();
    }

    public void Show(Contexts? contexts, SceneObject popup, StagedEntrance entrance, CanvasGroup? cards, bool withTutorial = true)
    {
        if (entrance.Sequence is not { } sequence) return;
        entrance.Lower(cards);
        Show(contexts, popup, sequence, cards, withTutorial);
    }

    /// <summary>The cards' entrance in <paramref name="sequence"/>, the cards already put 50 units below their place.</summary>
    public void Show(Contexts? contexts, SceneObject popup, Sequence sequence, CanvasGroup? cards, bool withTutorial = true)
    {
        if (cards is not null)
        {
            cards.Alpha = 0;
            var rect = cards.SceneObject.RectTransform();
            sequence.Insert(0.75f, rect.DOAnchorPos(rect.AnchoredPosition + new System.Numerics.Vector2(0, StagedEntrance.Drop), 0.25f));
            sequence.Insert(0.75f, cards.DOFade(1, 0.25f));
        }
        if (withTutorial && contexts is not null && !contexts.gameState.isBoosterPopupTutorialShown) sequence.InsertCallback(TutorialAt, () => ShowTutorial(contexts, popup));
    }

    /// <summary>One free extra-moves booster and the tutorial over its card, once per installation.</summary>
    public void ShowTutorial(Contexts contexts, SceneObject popup)
    {
        contexts.GrantBooster(BoosterPopupExtensions.ExtraMoves);
        contexts.gameState.isBoosterPopupTutorialShown = true;
        var card = popup.GetComponentsInChildren<BoosterActivationCardView>().FirstOrDefault(c => c.BoosterId == BoosterPopupExtensions.ExtraMoves);
        // On the canvas the offer stands on (the game canvas), after the offer, so it draws over it; the offer takes it
        // away when it closes.
        _tutorial = BoosterOfferTutorialPopup.Open(contexts, card, popup.Transform.Parent ?? popup.Transform);
    }

    /// <summary>The tutorial over the cards while it is up.</summary>
    public BoosterOfferTutorialPopup? Tutorial => _tutorial is { IsDestroyed: false } tutorial ? tutorial.GetComponent<BoosterOfferTutorialPopup>() : null;

    public void Destroyed(Contexts? contexts)
    {
        contexts?.game.ReplaceBoosterPopupType("");
        if (_tutorial is { IsDestroyed: false } tutorial) tutorial.Destroy();
        _tutorial = null;
    }
}
