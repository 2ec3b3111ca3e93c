using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Configuration;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The next-challenge button of the challenges screen's group list: it always shows the one challenge of the current
/// difficulty the player should act on (the first open one, else the first failed one, else the first locked one)
/// and acts on it in one tap: unlock, play, retry, or play for a video. A start from here is reported as made from
/// the main interface ("main_ui") through <see cref="ChallengeGroupUsedButton"/>. It is set up again on every change of
/// the difficulty and of the state of the challenge it shows, which its own tap changes (an unlock).
/// </summary>
public sealed class ChallengeGroupButtonView : SceneComponent, IAnyCurrentChallengeDifficultyListener, IChallengeStateListener
{
    public const float Height = 170;

    /// <summary>Where the button's rewarded video for a challenge offered for one is reported, on both difficulties.</summary>
    public const string UnlockVideoLocation = "unlock_challenge";

    /// <summary>What the button shows for one challenge: its number, the line under it and the action's look.</summary>
    public readonly record struct Face(int Index, ChallengeState State, string Status, string Action, UiButtonStyle Style, bool Reach);

    public SceneObject? Parent;
    public UiImage? Frame;
    public UiLabel? LevelLabel;
    public UiLabel? StatusLabel;
    public UiButton? Button;

    /// <summary>The frame's tint by the state of the challenge shown, keyed by the state's name.</summary>
    public UIStateSwitcherAbstract? FrameStates;

    /// <summary>The shine and the dot that run while the challenge shown waits for the player.</summary>
    public UiAnimation? Notification;

    private Face? _shown;
    private GameEntity? _entity;
    private GameEntity? _watched;

    public static readonly Color NormalFrame = Color.FromHex("#FFF4DD");
    public static readonly Color FailedFrame = Color.FromHex("#FBD9D3");
    public static readonly Color RvFrame = Color.FromHex("#FFF1C7");

    public Face? Shown => _shown;

    /// <summary>The challenge to act on in <paramref name="difficulty"/> with its index in the ordered list, or none.</summary>
    public static (GameEntity Challenge, int Index)? Active(GameContext game, ChallengeDifficulty difficulty)
    {
        var ordered = GroupChallengeUiView.Ordered(game, difficulty);
        var index = GroupChallengeUiView.ActiveIndex(ordered);
        return index < 0 ? null : (ordered[index], index);
    }

    /// <summary>What the button shows now, or none when it hides (nothing to act on, or hard mode still locked).</summary>
    public static Face? Describe(Contexts contexts)
    {
        var game = contexts.game;
        if (!contexts.config.hasChallengeConfig) return null;
        var config = contexts.config.challenge;
        var difficulty = game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal);
        if (difficulty == ChallengeDifficulty.Hard && GroupChallengeUiView.CompletedNormal(game) < config.HardChallengeUnlockLevel) return null;
        if (Active(game, difficulty) is not { } active) return null;
        var (challenge, index) = active;
        var texts = contexts.app.Texts();
        var reward = texts.ChallengeGroupVariantReward + " " + ChallengeTemplates.Number(challenge.challengeReward.Value);
        var cost = ChallengeTemplates.Number(challenge.ChallengeCostsOrDefault(0));
        var state = challenge.challengeState.Value;
        switch (state)
        {
            case ChallengeState.Unavailable:
                var unlockLevel = challenge.challengeUnlockLevel.Value;
                var current = game.hasCurrentLevel && game.CurrentLevelType() == LevelService.Normal ? game.currentLevel.Value : LevelService.CurrentLevel;
                if (difficulty == ChallengeDifficulty.Hard)
                    return new Face(index, state, texts.ChallengeGroupVariantReachHard(ChallengeTemplates.Number(index + 1)), texts.ChallengeGroupVariantUnlock, UiButtonStyle.Light, true);
                return current < unlockLevel
                    ? new Face(index, state, texts.ChallengeGroupVariantReach(ChallengeTemplates.Number(unlockLevel)), texts.ChallengeGroupVariantUnlock, UiButtonStyle.Light, true)
                    : new Face(index, state, texts.ChallengeGroupVariantNewChallenge, texts.ChallengeScreenUnlock(cost), UiButtonStyle.Light, false);
            case ChallengeState.Available:
                var affordable = ChallengesService.IsChallengeAffordable(challenge.challengeCosts.Value);
                return new Face(index, state, texts.ChallengeGroupVariantNewChallenge, texts.ChallengeScreenUnlock(cost), affordable ? UiButtonStyle.Accent1 : UiButtonStyle.Subtle, false);
            case ChallengeState.Unlocked:
                return new Face(index, state, reward, texts.ChallengeGroupVariantPlay, UiButtonStyle.Accent1, false);
            case ChallengeState.Failed:
                return new Face(index, state, texts.ChallengeGroupVariantFailed + " · " + reward, texts.ChallengeGroupVariantRetry,
                    config.LivesEnabled ? UiButtonStyle.Accent1 : UiButtonStyle.Reward, false);
            case ChallengeState.AvailableForRV:
                return new Face(index, state, reward, texts.ChallengeScreenAvailableButton, UiButtonStyle.Reward, false);
            default:
                return null;
        }
    }

    /// <summary>
    /// A tap: marks the start as made from here, then unlocks an open challenge, or plays, retries or plays after its
    /// video as the challenge's cell does (<see cref="global::Kestrow.Features.Challenges.Model.ChallengePlayRules"/>).
    /// </summary>
    public static void Tap(Contexts contexts, UiButtonBase? button = null)
    {
        var game = contexts.game;
        game.hasChallengeGroupUsedButton = true;
        var difficulty = game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal);
        if (Describe(contexts) is null || Active(game, difficulty) is not { } active) return;
        var challenge = active.Challenge;
        var level = challenge.challengeLevel.Value;
        var type = ChallengeHelper.GetChallengeType(game);
        switch (challenge.challengeState.Value)
        {
            case ChallengeState.Available:
                // An unaffordable unlock is still asked for: the unlock system decides what the player is offered.
                challenge.isChallengeUnlock = true;
                return;
            case ChallengeState.Unlocked:
                global::Kestrow.Features.Challenges.Model.ChallengePlayRules.Play(contexts, level);
                return;
            case ChallengeState.Failed:
                global::Kestrow.Features.Challenges.Model.ChallengePlayRules.Replay(contexts, level, type + "_retry");
                return;
            case ChallengeState.AvailableForRV:
                // The group button asks for its video as "unlock_challenge" on either tab.
                global::Kestrow.Features.Challenges.Model.ChallengePlayRules.PlayForVideo(contexts, level, UnlockVideoLocation);
                return;
        }
    }

    protected override void OnActivated()
    {
        Button?.AddClickListener(OnClick);
        // Its own entity, made once, carries its difficulty listener for as long as it lives.
        if (_entity is not null) return;
        _entity = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _entity.AddAnyCurrentChallengeDifficultyListener(this);
    }

    protected override void OnDeactivated() => Button?.RemoveAllClickListeners();

    protected override void OnDestroyed()
    {
        Watch(null);
        _entity?.DestroyListenerEntity(this);
        _entity = null;
    }

    private void OnClick(UiButtonBase button)
    {
        var contexts = Contexts.sharedInstance;
        Tap(contexts, button);
        Refresh(contexts);
    }

    public void OnAnyCurrentChallengeDifficulty(GameEntity entity, ChallengeDifficulty value) => Refresh(Contexts.sharedInstance);

    public void OnChallengeState(GameEntity entity, ChallengeState value) => Refresh(Contexts.sharedInstance);

    /// <summary>Listens to the state of <paramref name="challenge"/> alone, letting go of the one it listened to.</summary>
    private void Watch(GameEntity? challenge)
    {
        if (challenge == _watched) return;
        if (_watched is { isEnabled: true, hasChallengeStateListener: true } old) old.RemoveChallengeStateListener(this);
        _watched = challenge;
        challenge?.AddChallengeStateListener(this);
    }

    /// <summary>Rewrites the button only when what it shows changed; hides it when there is nothing to act on.</summary>
    public void Refresh(Contexts contexts)
    {
        var face = Describe(contexts);
        Watch(face is null ? null : Active(contexts.game, contexts.game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal))?.Challenge);
        // Asked every time: hiding the button (the list hides it between its refreshes) stops the notification.
        Notification?.Toggle(face is { } calling && Calls(calling.State));
        if (face == _shown) return;
        _shown = face;
        Parent?.SetActive(face is not null);
        if (face is not { } f) return;
        var texts = contexts.app.Texts();
        if (LevelLabel is not null) LevelLabel.Text = texts.ChallengeGroupVariantLevel(ChallengeTemplates.Number(f.Index + 1));
        if (StatusLabel is not null) StatusLabel.Text = f.Status;
        FrameStates?.ApplyState(f.State);
        if (Button is null) return;
        Button.Text = f.Action;
        // A price to unlock shows its coin.
        UiKit.ShowCoin(Button, f.State is ChallengeState.Available || f.State is ChallengeState.Unavailable && !f.Reach, f.Style);
        Button.Style = f.Style;
        Button.Refresh();
    }

    /// <summary>Whether the challenge shown calls for the player: one to play, retry or watch for; an unlock only while affordable is not told apart here.</summary>
    public static bool Calls(ChallengeState state) => state is ChallengeState.Unlocked or ChallengeState.Failed or ChallengeState.AvailableForRV;

    /// <summary>The button as one row of the group list: the level and its line on the left, the action on the right.</summary>
    public static ChallengeGroupButtonView Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var frame = UiKit.Image(parent, "ChallengeGroupButton", anchor, new Vector2(900, Height), position, NormalFrame, 40);
        var view = frame.SceneObject.AddComponent<ChallengeGroupButtonView>();
        view.Parent = frame.SceneObject;
        view.Frame = frame;
        view.LevelLabel = UiKit.FixedLabel(frame.Transform, "Level", new Vector2(0, 0.5f), new Vector2(460, 70), new Vector2(30, 30), null, "", Label.BoldFont, 46, UiPalette.Ink);
        view.StatusLabel = UiKit.FixedLabel(frame.Transform, "Status", new Vector2(0, 0.5f), new Vector2(460, 60), new Vector2(30, -40), null, "", Label.DefaultFont, 36, UiPalette.Muted);
        // The shine turns behind the action button, so it comes first.
        var shine = UiKit.Image(frame.Transform, "Shine", new Vector2(1, 0.5f), new Vector2(220, 220), new Vector2(-90, 0), UiPalette.Gold.WithAlpha(0.55f), icon: GameIcons.Burst);
        shine.Image.RaycastTarget = false;
        shine.SceneObject.OverlapsSiblings("the shine turns behind the action button");
        shine.SceneObject.SetActive(false);
        view.Button = UiKit.Button(frame.Transform, "Action", new Vector2(1, 0.5f), new Vector2(340, 130), new Vector2(-30, 0), UiButtonStyle.Accent1, null);
        UiKit.AddCoinMark(view.Button);
        var dot = UiKit.Image(frame.Transform, "Dot", new Vector2(1, 1), new Vector2(44, 44), new Vector2(-24, -14), UiPalette.Coral, 22).SceneObject;
        dot.OverlapsSiblings("the dot sits on the frame's corner");
        dot.SetActive(false);
        var shineAnimation = frame.SceneObject.AddComponent<UiNotificationShine>();
        shineAnimation._shine = shine.SceneObject.Transform;
        shineAnimation._rotationConfig = new RotationFloatTweenConfiguration(360, RotateMode.FastBeyond360, 6f);
        var toggle = frame.SceneObject.AddComponent<UiNotificationToggle>();
        toggle._target = dot;
        var group = frame.SceneObject.AddComponent<UiNotificationGroup>();
        group._animations.Add(shineAnimation);
        group._animations.Add(toggle);
        view.Notification = group;
        var states = frame.SceneObject.AddComponent<ColorStateSwitcher>();
        foreach (var state in Enum.GetValues<ChallengeState>())
            states.States.Add(ChallengeLooks.Color(ChallengeLooks.Key(state), frame.Image, state switch
            {
                ChallengeState.Failed => FailedFrame,
                ChallengeState.AvailableForRV => RvFrame,
                _ => NormalFrame,
            }));
        view.FrameStates = states;
        return view;
    }
}
