using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin unlocked by completed challenge levels; the count is taken when the cell is linked.</summary>
public sealed class SkinSelectionChallengeUnlockView : SkinSelectionBase
{
    public UiLabel? LevelText;

    public override void RefreshView()
    {
        base.RefreshView();
        if (LevelText is null || _contexts is not { } contexts || _entity is not { } entity) return;
        var complete = contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities()
            .Count(e => e.hasChallengeState && e.challengeState.Value == ChallengeState.Completed);
        LevelText.Text = contexts.app.Texts().SkinSelectorSkinButtonChallengeLock(complete.ToString(CultureInfo.InvariantCulture),
            SkinService.UnlockValue(entity).ToString(CultureInfo.InvariantCulture));
    }

    protected override void UpdateUnlockedDetails() => LevelText?.SceneObject.SetActive(!IsOwned);
}
