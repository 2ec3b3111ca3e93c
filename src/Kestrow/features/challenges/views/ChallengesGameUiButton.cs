/*
 * Puts a trophy button on the screen whose click stores a challenge difficulty and then creates
 * the challenges screen. Create wires holder, button and click handler, after which FrameUpdate
 * polls the level type to show or hide the button. OpenChallenges is static and works without an
 * instance.
 */
using System.Numerics;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Idle.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Reminders;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The challenges button of the older game screen, which has no menu bar: it opens the challenges screen. It shows
/// while a main-track level is played.
/// </summary>
public sealed class ChallengesGameUiButton : SceneComponent, IFrameUpdatable
{
    public const float Size = 124;

    public UiButtonBase? Button;

    /// <summary>The challenges screen of the interface in use.</summary>
    public static void OpenChallenges(Contexts contexts)
    {
        // With no config present this counts as the older interface, so the screen name starts
        // with LevelService.GameName.
        var newUi = contexts.config.hasKestrowConfig && contexts.config.kestrow.NewUiEnabled;
        var screen = newUi ? ChallengeLevelFlow.ChallengesScreen : LevelService.GameName + " ChallengesScreen";
        // Leaving here keeps the stored difficulty untouched when the template is not shipped.
        if (!ViewTemplates.IsShipped(screen)) return;
        var game = contexts.game;
        // Must precede the screen's creation: its list builds groups on linking only if a
        // difficulty is set.
        game.ReplaceCurrentChallengeDifficulty(game.CurrentChallengeDifficultyOrDefault(ChallengeDifficulty.Normal));
        game.CreateGameScreen(screen, false);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (Button is null) return;
        var shown = Contexts.sharedInstance.game.CurrentLevelType() == LevelService.Normal;
        // Toggles the child button, not the holder carrying this component, and only when the
        // state differs.
        if (Button.SceneObject.ActiveSelf != shown) Button.SceneObject.SetActive(shown);
    }

    public static ChallengesGameUiButton Create(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, "ChallengesButton", anchor, new Vector2(Size, Size), position);
        var button = UiKit.IconButton(holder.Transform, "Button", new Vector2(0.5f, 0.5f), Size, Vector2.Zero, GameIcons.Trophy);
        var view = holder.AddComponent<ChallengesGameUiButton>();
        view.Button = button;
        button.AddClickListener(_ => OpenChallenges(Contexts.sharedInstance));
        return view;
    }
}
