/*
 * Builds the level editor's scene tree under one root and registers that builder by name, so
 * LevelEditorService can ask for the screen when the editor starts. Create adds each view
 * component to its node, fills the component's fields with the labels, panels and slider made
 * around it, and last gives the root view its child views and panels. The views use these fields
 * without null checks, so each must be set before the root is returned.
 */
using System.Numerics;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>
/// The level editor's screen, built in code: a bar along the top with the level's name, Save and Exit, and the selected
/// car's panel with its id, health slider and a remove button.
/// </summary>
public static class LevelEditorTemplate
{
    public const string Name = "LevelEditorView";

    /// <summary>
    /// Called on each editor start, so a name already registered is left alone; without a registry
    /// it does nothing.
    /// </summary>
    public static void Register(TemplateRegistry? templates)
    {
        if (templates is not null && !templates.Contains(Name)) templates.Register(Name, Create);
    }

    public static SceneObject Create()
    {
        var root = UiKit.Root(Name);
        var view = root.AddComponent<LevelEditorView>();
        var top = DebugUi.Panel(root.Transform, "Top bar", new Vector2(0.5f, 1), new Vector2(1080, 200), DebugUi.Backdrop, catchesPointer: true);
        view.LevelNameLabel = DebugUi.Text(top.Transform, "Level", "", new Vector2(0, 1), new Vector2(640, 70), new Vector2(30, -20), 36, Color.White, HorizontalAlignment.Left);
        view.LevelNameLabel.RichText = true;
        var message = DebugUi.Text(top.Transform, "Message", "Click a car to pick it", new Vector2(0, 1), new Vector2(640, 60), new Vector2(30, -100), 26, DebugUi.Soft, HorizontalAlignment.Left);
        // Both buttons are 170 wide and placed from the top right: Exit covers 30 to 200 from the
        // edge, so Save at 220 leaves a gap of 20.
        var save = Button<LevelEditorSaveButtonView>(top.Transform, "Save", new Vector2(-220, -30), UiButtonStyle.Button);
        // Save's outcome replaces the opening hint in the same label.
        save.ResultText = message;
        Button<ExitEditorButtonView>(top.Transform, "Exit", new Vector2(-30, -30), UiButtonStyle.Decline);

        // Centred because Place works from the canvas's centre; the size also sets its limits: on
        // a canvas 1080 wide, x stays within (1080 - 600) / 2 = 240 of the centre.
        var panel = DebugUi.Panel(root.Transform, "Properties", new Vector2(0.5f, 0.5f), new Vector2(600, 340), DebugUi.Backdrop, radius: 24, catchesPointer: true);
        var properties = panel.SceneObject.AddComponent<LevelEditorObjectPropertiesView>();
        properties.Rect = panel;
        properties.CanvasGroup = panel.SceneObject.AddComponent<CanvasGroup>();
        properties.SelectionNameText = DebugUi.Text(panel.Transform, "Selection", "", new Vector2(0.5f, 1), new Vector2(540, 60), new Vector2(0, -20), 34, Color.White);
        properties.SelectionNameText.RichText = true;
        // Place shows one arrow at a time: this one when the car is in the upper half and the
        // panel sits below it.
        properties.TopArrow = DebugUi.Panel(panel.Transform, "Top arrow", new Vector2(0.5f, 1), new Vector2(36, 36), DebugUi.Accent, new Vector2(0, 18), 8).SceneObject;
        properties.BottomArrow = DebugUi.Panel(panel.Transform, "Bottom arrow", new Vector2(0.5f, 0), new Vector2(36, 36), DebugUi.Accent, new Vector2(0, -18), 8).SceneObject;

        var health = UiKit.Node(panel.Transform, "Health", new Vector2(0.5f, 1), new Vector2(540, 130), new Vector2(0, -90));
        var slider = health.AddComponent<LevelEditorDamageValueSliderView>();
        var hp = DebugUi.Text(health.Transform, "HP", "HP", new Vector2(0, 1), new Vector2(80, 56), Vector2.Zero, 30, DebugUi.Soft, HorizontalAlignment.Left);
        slider.HPText = hp.SceneObject;
        slider.ValueText = DebugUi.Text(health.Transform, "Value", "???", new Vector2(0.5f, 1), new Vector2(300, 56), Vector2.Zero, 34, DebugUi.Accent);
        slider.ValueText.RichText = true;
        var bar = DebugUi.Panel(health.Transform, "Slider", new Vector2(0.5f, 0), new Vector2(520, 44), DebugUi.Card, new Vector2(0, 10), 22, catchesPointer: true);
        var fill = DebugUi.Panel(bar.Transform, "Fill", Vector2.Zero, Vector2.Zero, DebugUi.Accent, radius: 22);
        fill.Stretch();
        // Brings the right anchor back to the left edge, so the fill starts with no width but
        // keeps the bar's height.
        fill.AnchorMax = new Vector2(0, 1);
        slider.Slider = bar.SceneObject.AddComponent<EditorSlider>();
        slider.Slider.FillRect = fill;
        DebugUi.Button(panel.Transform, "Remove", "Remove car", new Vector2(0.5f, 0), new Vector2(320, 80), new Vector2(0, 24), view.RemoveSelectedCar, DebugUi.Danger);

        view.ChildViews = [properties, slider];
        // A pointer release over a visible panel listed here does not pick or clear a car; a panel
        // added outside these two must be listed as well.
        view.Panels = [top, panel];
        return root;
    }

    private static T Button<T>(Transform parent, string name, Vector2 position, UiButtonStyle style) where T : LevelEditorButtonViewBase, new()
    {
        // No handler is passed here, since the view adds its own once Button is set.
        var button = UiKit.Button(parent, name, new Vector2(1, 1), new Vector2(170, 80), position, style, null);
        if (button.Label is { } label) label.Text = name;
        var view = button.SceneObject.AddComponent<T>();
        view.Button = button;
        return view;
    }
}
