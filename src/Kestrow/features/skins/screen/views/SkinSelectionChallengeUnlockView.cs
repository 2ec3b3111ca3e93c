using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>A skin unlocked by completed challenge levels; the count is taken when the cell is linked.</summary>
public sealed class SkinSelectionChallengeUnlockView : SkinSelectionBase
{
    public UiLabel? _levelText;

    public override void RefreshView()
    {
        base.RefreshView();
        if (_levelText is null || _contexts is not { } contexts || _entity is not { } entity) return;
        var complete = contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities()
            .Count(e => e.hasChallengeState && e.challengeState.Value == ChallengeState.Completed);
        _levelText.Text = contexts.app.Texts().SkinSelectorSkinButtonChallengeLock(complete.ToString(CultureInfo.InvariantCulture),
            SkinService.UnlockValue(entity).ToString(CultureInfo.InvariantCulture));
    }

    public override void UpdateUnlocked()
    {
        base.UpdateUnlocked();
        _levelText?.SceneObject.SetActive(!IsOwned);
    }

    // A change of ownership reaches the cell through the base's skin state, not through UpdateUnlocked.
    protected override void UpdateUnlockedDetails() => _levelText?.SceneObject.SetActive(!IsOwned);
}
