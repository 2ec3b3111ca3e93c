using Kestrow.Levels.Flow.Model;
using Kestrow.Views.Modal;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The plain level-complete popup: a cheering emoji, a random title from "LevelComplete.Title", a subtitle and
/// the continue button, which appear one after another and become usable after 1.5 s. Continue goes through
/// <see cref="LevelCompleteHelper.Continue"/> (rating prompt or interstitial) to the next level.
/// </summary>
public sealed class LevelCompletePopupView : LevelCompletePopupBase
{
    protected override string TitleKey => "LevelComplete.Title";

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        RevealContinue(BeginEntrance(), 1.5f);
    }

    public override void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();
}
