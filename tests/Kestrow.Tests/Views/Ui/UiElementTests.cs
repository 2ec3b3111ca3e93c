/*
 * Checks three behaviours of UI widgets in a headless `UiWorld`: how switching an element off
 * spreads to nested elements, how many sounds a button tap requests, and which font a fixed label
 * ends up with. Each test builds its widgets under the canvas root, changes a property or taps,
 * then reads the widgets or the world's sound entities. The world replaces the shared contexts and
 * asset store, so it is held in a `using` that puts them back.
 */
using System.Numerics;
using System.Reflection;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Views.Ui;

public class UiElementTests
{
    /// <summary>A widget that counts how often its element asked it to re-derive its look.</summary>
    private sealed class CountingWidget : SceneComponent, IUiStateDelegate
    {
        public int Updates { get; private set; }

        public void UpdateState() => Updates++;
    }

    private static (UiElement Element, CountingWidget Widget) Node(string name, Transform parent)
    {
        var obj = UiKit.Root(name, parent);
        var element = obj.AddComponent<UiElement>();
        return (element, obj.AddComponent<CountingWidget>());
    }

    [Fact]
    public void A_parent_change_reaches_its_children_only_and_a_gap_in_the_chain_cuts_off_the_ancestors_above_it()
    {
        using var ui = new UiWorld();
        var (panel, _) = Node("Panel", ui.Root);
        var (child, childWidget) = Node("Child", panel.Transform);
        var (grandchild, grandchildWidget) = Node("Grandchild", child.Transform);
        var gap = UiKit.Root("Gap", panel.Transform);
        var (beyondGap, _) = Node("BeyondGap", gap.Transform);
        // Read once the whole tree exists, so calls made while it was being built stay out of the
        // comparison.
        var (childBefore, grandchildBefore) = (childWidget.Updates, grandchildWidget.Updates);

        panel.IsEnabled = false;

        Assert.False(child.IsEnabledInHierarchy);
        Assert.False(grandchild.IsEnabledInHierarchy);
        // Gap carries no `UiElement`, so BeyondGap does not see that Panel, two levels up, is off.
        Assert.True(beyondGap.IsEnabledInHierarchy);
        Assert.Equal(childBefore + 1, childWidget.Updates);
        // The grandchild's state has flipped, yet its widget is not called: only the direct
        // child's count rises by one.
        Assert.Equal(grandchildBefore, grandchildWidget.Updates);
        Assert.Equal([child], panel.GetTopLevelChildren());

        panel.IsEnabled = false; // unchanged: nobody is told
        Assert.Equal(childBefore + 1, childWidget.Updates);
        Assert.Same(childWidget, child.Delegate);
        Assert.Same(childWidget, ((IUiElementDelegate)childWidget).GetComponent<CountingWidget>());
    }

    [Theory]
    [InlineData(0f, 1)]   // the press sound only
    [InlineData(1.2f, 2)] // then again, pitched, on the click
    public void The_click_sound_plays_only_at_a_non_zero_pitch(float pitch, int sounds)
    {
        using var ui = new UiWorld();
        ui.Theme.Button.Pitch = pitch;
        var button = UiKit.Button(ui.Root, "Play", new Vector2(0.5f, 0.5f), new Vector2(500, 160), Vector2.Zero, UiButtonStyle.Button, null);
        var clicks = 0;
        button.AddClickListener(_ => clicks++);

        ui.Tap(button);

        Assert.Equal(1, clicks);
        // Sound entities pile up because this world runs no cleanup, so press and click are
        // counted together after the tap: 2 at pitch 1.2, 1 at pitch 0.
        Assert.Equal(sounds, ui.Sounds.Length);
    }

    [Theory]
    [InlineData("German", "Overwrite-German")]
    [InlineData("French", "Initial")]
    public void A_non_themeable_label_takes_the_language_font_overwrite_on_a_new_text_else_its_initial_font(string language, string font)
    {
        using var ui = new UiWorld();
        // The field is private and found by name; after a rename `GetField` returns null and the
        // test dies here instead of at an assertion.
        typeof(PrefabThemeConfig).GetField("_fontOverwrite", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(ui.Theme, new[] { new UiLabelFontOverwrite { Font = "Overwrite-German", Language = "German" } });
        ui.Contexts.app.ReplaceLanguage(language);
        var label = UiKit.FixedLabel(ui.Root, "Fixed", new Vector2(0.5f, 0.5f), new Vector2(400, 80), Vector2.Zero, null, null, "Initial", 30, Platform.UI.Color.White);

        // Setting the text brings in the overwrite: German has a record, French has none and keeps
        // "Initial".
        label.Text = "Hallo";

        Assert.Equal(font, label.Label.Font);
    }
}
