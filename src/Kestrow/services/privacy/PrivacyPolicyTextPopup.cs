using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The privacy policy shipped with the game, to read in a scrolling column: opened from the popups that ask the player
/// to read it; its close button and the back key return to them.
/// </summary>
public sealed class PrivacyPolicyTextPopup : ModalUiPopup
{
    /// <summary>The sections' texts, each sized to its lines in the language shown.</summary>
    public readonly List<UiLabel> Sections = new();

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        foreach (var section in Sections)
        {
            if (section.SceneObject.GetComponent<LayoutElement>() is { } layout) layout.PreferredHeight = TextHeight(section.Text.Length);
        }
        base.Show(onComplete);
    }

    /// <summary>The height a section's text takes at the copy size in the column: its lines, and a little air.</summary>
    public static float TextHeight(int characters) => (float)Math.Ceiling(characters / 40.0) * 44 + 16;

    /// <summary>Opens the policy over what is open.</summary>
    public static void Open(Contexts contexts) => GdprScreens.OpenChild(contexts, new AssetReference(GdprTemplates.PolicyTextPopup));
}
