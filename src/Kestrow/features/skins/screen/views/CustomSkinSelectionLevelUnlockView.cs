namespace Kestrow.Features.Skins.Screen.Views;

/// <summary>The completed-levels cell as a template of its own, for an unlock type whose skins a configuration shows this way.</summary>
public sealed class CustomSkinSelectionLevelUnlockView : SkinSelectionLevelUnlockView
{
    public const string TemplateName = nameof(CustomSkinSelectionLevelUnlockView);
}
