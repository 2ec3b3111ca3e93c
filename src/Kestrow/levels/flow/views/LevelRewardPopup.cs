using System.Numerics;
using Kestrow.Levels.Flow.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// A won level's reward popup: a random title over its subtitle, the reward counting up, Continue and the bigger
/// reward of a rewarded video. The subclass says whether the video is offered and what the two buttons pay.
/// </summary>
public abstract class LevelRewardPopup : ModalUiPopup, IModalDelegate
{
    private const float PanelWidth = 880;
    private const float TitleTop = UiKit.PopupHeaderHeight + 30;

    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiButton? DoubleButton;
    public CanvasGroup? DoubleButtonGroup;
    public UiLabel? DoubleValue;
    public UiLabel? RewardLabel;

    protected readonly StagedEntrance Entrance = new();
    private bool _remembered;

    /// <summary>Set once a reward is paid, so neither button pays a second time; cleared when the popup is linked again.</summary>
    protected bool Paid;

    /// <summary>Whether the rewarded video's reward is on offer (its button shows only then).</summary>
    protected abstract bool DoubleOffered { get; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _remembered = true;
            Entrance.Remember(Title, Subtitle, ContinueButton, DoubleButton);
        }
        Paid = false;
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelCompleteTitle);
        DoubleButtonGroup?.SceneObject.SetActive(DoubleOffered);
    }

    public void AddListeners()
    {
        ContinueButton?.AddClickListener(Continue);
        DoubleButton?.AddClickListener(DoubleReward);
    }

    public void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        DoubleButton?.RemoveAllClickListeners();
    }

    /// <summary>Continue: the plain reward (behind an interstitial), then on.</summary>
    public abstract void Continue(UiButtonBase button);

    /// <summary>The rewarded video's reward in place of the plain one.</summary>
    public abstract void DoubleReward(UiButtonBase button);

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }

    /// <summary>
    /// The popup's template: the trophy ribbon, title and subtitle, the reward in <paramref name="currency"/>'s
    /// pill starting at <paramref name="startText"/>, the video's button above Continue, and no back button.
    /// </summary>
    public static (SceneObject Root, Transform Panel, T View) CreateTemplate<T>(string name, string subtitleKey, Vector2 buttonSize,
        (string Name, Color Color, string Icon) currency, string startText) where T : LevelRewardPopup, new()
    {
        var (root, panel, popup, view, ribbon) = UiKit.Popup<T>(name, new Vector2(PanelWidth, 1260), UiPalette.CheerBand);
        UiKit.Image(ribbon.Transform, "Trophy", new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(0, 10), UiPalette.Gold, icon: GameIcons.Trophy);
        view.Title = UiKit.PopupTitle(panel.Transform, TitleTop, 130, null);
        view.Subtitle = UiKit.PopupCopy(panel.Transform, "Subtitle", TitleTop + 130, 100, subtitleKey);
        var reward = UiKit.Image(panel.Transform, "Reward", new Vector2(0.5f, 1), new Vector2(380, 130), new Vector2(0, -(TitleTop + 260)), UiPalette.PaleSky, 65);
        UiKit.Image(reward.Transform, currency.Name, new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(24, 0), currency.Color, icon: currency.Icon);
        view.RewardLabel = UiKit.FixedLabel(reward.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(240, 100), new Vector2(-24, 0), null, startText, Label.BoldFont, 64, UiPalette.Ink);
        var doubleButton = UiKit.PopupButton(panel.Transform, "DoubleButton", 280, buttonSize, UiButtonStyle.Reward, null, GameIcons.Video);
        view.DoubleButton = doubleButton;
        view.DoubleValue = doubleButton.Label;
        view.DoubleButtonGroup = doubleButton.SceneObject.AddComponent<CanvasGroup>();
        view.ContinueButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ContinueButton", 80, buttonSize, UiButtonStyle.Button, "LevelComplete.Continue", GameIcons.ArrowRight));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return (root, panel.Transform, view);
    }
}
