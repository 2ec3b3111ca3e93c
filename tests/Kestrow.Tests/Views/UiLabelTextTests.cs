/*
 * Checks that the kind of text given to `UiLabel.SetText` switches `IsLocalizable` off or on, and
 * that a null text is refused with an exception.
 */
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Localization;

namespace Kestrow.Tests.Views;

public class UiLabelTextTests
{
    [Fact]
    public void A_fixed_text_makes_the_label_keep_it_and_a_key_makes_it_localizable_again()
    {
        var label = new SceneObject("label").AddComponent<UiLabel>();
        // The number fills the fixed pattern, so 250 is shown as "+250".
        label.SetText(StaticText1.CharacterPlusAndTheElement, 250);
        Assert.False(label.IsLocalizable);
        Assert.Equal("+250", label.Label.Text);

        label.SetText(new LocalizedText0("LevelFail.Retry"));
        Assert.True(label.IsLocalizable);
        Assert.Equal("LevelFail.Retry", label.LocalizeTextKey);
        Assert.Throws<ArgumentOutOfRangeException>(() => label.SetText((IText0)null!));
    }
}
