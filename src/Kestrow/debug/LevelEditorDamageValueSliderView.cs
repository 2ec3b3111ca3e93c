/*
 * Ties a slider and its labels to the selected car's health in both directions: a selection event
 * refreshes the controls, and a moved slider writes through LevelEditorService, then refreshes.
 * The control fields must be set before Link, which uses the slider at once.
 */
using System.Globalization;
using Kestrow.Views.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>The selected car's health: a slider up to the damage cars' full health, and its value (0 is invincible).</summary>
public sealed class LevelEditorDamageValueSliderView : EngineChildView, IAnyLevelEditorSelectedCarListener
{
    public EditorSlider Slider = null!;
    public SceneObject HPText = null!;
    public Label ValueText = null!;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelEditorSelectedCarListener(this);
        Slider.MaxValue = contexts.config.hasDamageCarConfig ? contexts.config.damageCar.MaxCarHealth : 0;
        // Removing first keeps a single subscription if Link runs again without an Unlink.
        Slider.ValueChanged -= OnDamageValueChanged;
        Slider.ValueChanged += OnDamageValueChanged;
    }

    public void OnAnyLevelEditorSelectedCar(GameEntity entity, GameEntity value) => Refresh();

    public void OnDamageValueChanged(float value)
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        if (!contexts.game.hasLevelEditorSelectedCar) return;
        LevelEditorService.SetSelectedCarHealth(contexts, value);
        // Shows the stored value, not the raw one: 2.5 is stored as 2, so the slider goes back to
        // 2.
        Refresh();
    }

    public void Refresh()
    {
        var game = (_contexts ?? Contexts.sharedInstance).game;
        if (!game.hasLevelEditorSelectedCar)
        {
            ValueText.Text = "???";
            return;
        }
        var health = game.levelEditorSelectedCar.Value.HealthOrDefault(0);
        ValueText.Text = health == 0 ? "Invincible" : health.ToString(CultureInfo.InvariantCulture);
        HPText.SetActive(health > 0);
        // A notifying set would re-enter OnDamageValueChanged and write the health again.
        Slider.SetValueWithoutNotify(health);
    }

    public override void Unlink()
    {
        Slider.ValueChanged -= OnDamageValueChanged;
        base.Unlink();
    }
}
