using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>
/// Whether the exit-effect offer was shown, kept as 1 under "ExitEffectActive" (0 or missing: not yet). At start an
/// exit effect selected but not owned (the UFO trial of an earlier run) goes back to the default exit.
/// </summary>
public sealed class ExitEffectUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameMatcher.ExitActive, () => contexts.game.isExitActive, v => contexts.game.isExitActive = v))
{
    public const string Key = "ExitEffectActive";

    public override void Initialize()
    {
        base.Initialize();
        var game = contexts.game;
        if (SkinService.Selected(game, ExitSkins.Type) is { } id && !ExitSkins.IsUnlocked(game, id))
            SkinService.SelectSkin(game, ExitSkins.Type, ExitSkins.Default, SkinService.Auto);
    }
}
