using System.Globalization;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>What the decoration and island-upgrade rows share: their lock rule, their next look and the area's progress.</summary>
internal static class IdleBonusRows
{
    /// <summary>The buy button, when there is one, while the structure is unlockable and upgradable; the lock, when set, otherwise.</summary>
    public static void UpdateAffordable(GameEntity structure, UiButton? buyButton, SceneObject? lockObject)
    {
        var available = structure.isIdleStructureUnlockable && structure.isIdleStructureUpgradable;
        buyButton?.SceneObject.SetActive(available);
        lockObject?.SetActive(!available);
    }

    /// <summary>The reference of the structure's next look: position min(level + 1, maximum level) − 1.</summary>
    public static AssetReference? NextLook(GameEntity structure, AssetReference[] refs) =>
        IdleUiThumbnails.At(refs, Math.Min(structure.IdleStructureLevelOrDefault(0) + 1, structure.IdleStructureMaxLevelOrDefault(0)) - 1);

    /// <summary>"3 / 6" and its bar.</summary>
    public static void ShowProgress(int progress, int goal, UiLabel? text, UiImage? bar)
    {
        if (text is not null) text.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", progress, goal);
        if (bar is not null) bar.Image.FillAmount = IdleStructureUiView.Fraction(progress, goal);
    }
}
