/*
 * Adds a level counter to the unlock sign, which otherwise plays its animation as the base class
 * defines. The linked entity is the island being announced and supplies the target, while the
 * completed levels come from the game context.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Features.Idle.Model;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Effects;
using Kestrow.Views.Haptics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;
/// <summary>The sign of an island that opens at a level: it counts the level the player is on, capped at the target.</summary>
public sealed class IdleIslandLevelUnlockView : IdleIslandUnlockView, IAnyCompletedLevelsListener
{
    public UiLabel? _levelRequirementsText;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyCompletedLevelsListener(this);
        // Fills the text at once from the count already present, without waiting for the next
        // change.
        if (contexts.game.hasCompletedLevels) OnAnyCompletedLevels(entity, contexts.game.completedLevels.Value);
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts || _linkedEntity is not { } island || _levelRequirementsText is null) return;
        var required = island.idleIslandConfig.Value.UnlockAmountRequired;
        // The level being played is one past the completed ones. With 10 required, 3 completed
        // shows 4 and 12 completed shows 10.
        var current = Math.Min(value + 1, required).ToString(CultureInfo.InvariantCulture);
        var target = required.ToString(CultureInfo.InvariantCulture);
        _levelRequirementsText.Text = contexts.app.hasLocalization ? contexts.app.localization.value.IdleIslandUnlockLevels(current, target) : "Idle.IslandUnlock.Levels";
    }

    /// <summary>
    /// Called by the base's OnDestroyed before it unlinks, while the entity is still at hand.
    /// </summary>
    protected override void RemoveListeners(GameEntity entity)
    {
        if (entity.hasAnyCompletedLevelsListener) entity.RemoveAnyCompletedLevelsListener(this);
        base.RemoveListeners(entity);
    }
}
