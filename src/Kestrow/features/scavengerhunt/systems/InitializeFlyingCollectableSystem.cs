/*
 * Creates the canvas view for flying icons once at start-up, and only when its template is
 * shipped; otherwise start-up goes on without that layer.
 */
using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Templates;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Creates the layer of the flying icons at start-up.</summary>
public sealed class InitializeFlyingCollectableSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (ViewTemplates.IsShipped(FlyingCollectableView.TemplateName)) contexts.game.CreateAppCanvasView(FlyingCollectableView.TemplateName, true);
    }
}
