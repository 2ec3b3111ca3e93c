using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Chests.Views;
using Kestrow.Levels.Providers.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Skins.Model;

/// <summary>
/// A level provider whose level-complete flow knows the skins: the progress-skin popup while a progress skin is
/// left to earn (from one level before the configured level on), else the plain popup; and the chests popup in
/// their place on a chest level. The game's own provider routes more popups and does not derive from it.
/// </summary>
public abstract class AbstractDefaultSkinLevelProvider : AbstractDefaultLevelProvider
{
    protected AbstractDefaultSkinLevelProvider(Contexts contexts) : base(contexts)
    {
    }

    public override void OnLevelComplete(int level)
    {
        PlayLevelCompleteParticles();
        OpenDefaultCompletePopup(CompletePopupName(contexts, level));
    }

    /// <summary>The complete popup after <paramref name="level"/>, chests aside.</summary>
    public static string CompletePopupName(Contexts contexts, int level)
    {
        var minLevel = contexts.config.hasSkinConfig ? contexts.config.skin.MinLevelForProgressSkin : 0;
        var skinPopup = SkinService.GetLockedSkins(SkinUnlockType.Progress).Length > 0 && level >= minLevel - 1;
        return LevelService.GameName + (skinPopup ? " LevelCompleteSkinPopup" : " LevelCompletePopup");
    }

    public override void OpenDefaultCompletePopup(string popup) =>
        OpenCompletePopupAfter(LevelConfigValues.Of(contexts).WinAnimationDuration, popup);

    /// <summary>The chests come in place of either popup while they are due.</summary>
    protected override string PopupToOpen(string popup) => ChestsPopupView.WhenDue(contexts, popup);
}
