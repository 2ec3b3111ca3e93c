/*
 * Sets the unlock flags of every skin entity at once, fills the progression skin's bar and
 * switches the scratch card in the configuration. Unlocked and unlockable are separate flags, and
 * each command writes only one of them.
 */
using Kestrow.App.Config;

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

    /// <summary>
    /// The unlockable flag is not cleared, so skins marked by UnlockableAllSkins stay marked.
    /// </summary>
    public void LockAllSkins()
    {
        foreach (var skin in Skins()) skin.isSkinUnlocked = false;
    }

    public void FillProgressionSkin()
    {
        var game = Contexts.sharedInstance.game;
        // Only progress that already exists is replaced; without it the command does nothing.
        if (game.hasSkinProgress) game.ReplaceSkinProgress(100);
    }

    /// <summary>The level-complete popup hides a full bar's skin name under a scratch card (from the next level on).</summary>
    public bool ScratchCard
    {
        get => Contexts.sharedInstance.config is { hasKestrowConfig: true } config && config.kestrow.ScratchEnabled;
        set
        {
            // The write needs a ScriptableKestrowConfig. Without a config, or with one of another
            // type, the value is dropped and the getter keeps its earlier answer.
            if (Contexts.sharedInstance.config is { hasKestrowConfig: true } config) (config.kestrow as ScriptableKestrowConfig)?.SetScratchEnabled(value);
        }
    }
}
