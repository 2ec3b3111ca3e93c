using Kestrow.Levels.Flow.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Platform.UI;

namespace Kestrow.Views.Currency;

/// <summary>
/// The level-complete popup with the level-end coin row: a random title, the coins with their video bonus, the
/// coin counter and the continue button, revealed one after another. Continuing goes through the rating prompt
/// or an interstitial to the next level; closing disables the coin row, which pays the plain coins unless the
/// bonus was taken.
/// </summary>
public sealed class LevelCompleteCurrencyPopupView : LevelCompletePopupBase
{
    public const string TemplateName = "Kestrow LevelCompleteCurrencyPopup";

    public BonusCurrencyView? CurrencyReward;
    public CurrencyUiView? CurrencyUiView;

    protected override string TitleKey => Localization.KeyLevelCompleteTitle;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        CurrencyReward?.Setup(contexts);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        CurrencyUiView?.Hide(0, 0);
        if (RewardGroup is { } reward) reward.Alpha = 0f;
        var sequence = BeginEntrance();
        InsertCoinRowArrival(sequence, 1.0f, CurrencyReward?.SceneObject, CurrencyReward);
        RevealContinue(sequence, 1.6f);
    }

    /// <summary>Only this popup's own listener goes; others on the button stay.</summary>
    public override void RemoveListeners() => ContinueButton?.RemoveClickListener(Continue);

    private CanvasGroup? RewardGroup => CurrencyReward?.SceneObject.GetOrAddComponent<CanvasGroup>();
}
