using System.Numerics;
using Platform.Scene;
using Platform.UI;

/// <summary>The object templates of the currency views, built in code and registered once per host.</summary>
public static class CurrencyTemplates
{
    public static readonly Vector2 ParticleSize = new(64, 64);

    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(FlyingCurrencyView.TemplateName)) templates.Register(FlyingCurrencyView.TemplateName, CreateFlyingCurrencyView);
    }

    /// <summary>A full-canvas layer that takes no input, flying coin images over everything below it.</summary>
    private static SceneObject CreateFlyingCurrencyView()
    {
        var root = UiObjects.Create(FlyingCurrencyView.TemplateName);
        root.RectTransform().Stretch();
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        root.AddComponent<FlyingCurrencyView>().ParticleTemplate = CreateParticle;
        return root;
    }

    private static SceneObject CreateParticle()
    {
        var particle = UiObjects.Create("Flying Particle");
        particle.RectTransform().Place(new Vector2(0.5f, 0.5f), ParticleSize);
        var image = particle.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = new Color(1f, 0.82f, 0.2f);
        return particle;
    }
}
