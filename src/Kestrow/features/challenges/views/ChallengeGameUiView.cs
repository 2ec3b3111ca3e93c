using Kestrow.Features.Challenges.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The challenge HUD: shown while a challenge level runs, with its name and the pause button.</summary>
public sealed class ChallengeGameUiView : EngineView, IFrameUpdatable
{
    public SceneObject? Content;
    public UiLabel? Title;

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var running = game.CurrentLevelType() == "Challenge" && game.hasCurrentLevel;
        Content?.SetActive(running);
        if (!running || Title is null) return;
        var texts = contexts.app.Texts();
        var hard = game.hasCurrentChallengeDifficulty && game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        Title.Text = texts.ChallengeGameUiChallengeLevel(ChallengeTemplates.Number(game.currentLevel.Value + 1)) + (hard ? " · " + texts.ChallengeScreenHeaderHard : "");
    }
}
