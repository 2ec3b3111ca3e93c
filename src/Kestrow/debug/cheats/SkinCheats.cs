
namespace Kestrow.Debug.Cheats;

[Cheat("Skins")]
public sealed class SkinCheats
{
    private static GameEntity[] Skins() => Contexts.sharedInstance.game.GetGroup(GameMatcher.SkinId).GetEntities();

    public void UnlockAllSkins()
    {
        foreach (var skin in Skins()) skin.isSkinUnlocked = true;
    }

    public void UnlockableAllSkins()
    {
        foreach (var skin in Skins()) skin.isSkinUnlockable = true;
    }

    public void LockAllSkins()
    {
        foreach (var skin in Skins()) skin.isSkinUnlocked = false;
    }

    public void FillProgressionSkin()
    {
        var game = Contexts.sharedInstance.game;
        if (game.hasSkinProgress) game.ReplaceSkinProgress(100);
    }
}
