/*
 * Creates tooltips through the facade resolved from a container and reads back the label texts
 * under one parent. The constructor builds the canvas, the parent and the installer with its
 * template. Each test then calls Facade(), which installs that same installer into a new builder,
 * so a change to the installer's fields has to come before that call.
 */
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.TooltipUi.Interactors;
using Vexmoor.Utils.Features.TooltipUi.Views;
using Vexmoor.Utils.Features.TutorialTooltipUi.Installers;
using Vexmoor.Utils.Localization;

namespace Kestrow.Tests.Utils;

/// <summary>Tooltips made through their module's facade over a headless canvas, with the game's own label.</summary>
public sealed class TooltipUiTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly RectTransform _parent;
    private readonly TooltipUiInstaller _installer;

    public TooltipUiTests()
    {
        // Gives the key a value that differs from it, so a translated label ("Tap to read") can be
        // told from one showing the raw key.
        global::Kestrow.Contexts.sharedInstance.app.ReplaceLocalization(new Localization("Tooltip.Hint = Tap to read", null));
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        _parent = UiObjects.Create("Tooltips", canvas.Transform).RectTransform();
        _installer = _parent.SceneObject.AddComponent<TooltipUiInstaller>();
        _installer.ParentTooltipRectTransform = _parent;
        // Each run of the factory builds a new object with its own label, so setting one tooltip's
        // text leaves the others alone. The preset text marks tooltips whose text was not set yet.
        _installer.TooltipViewTemplate = new SceneTemplate("Tooltip", () =>
        {
            var obj = UiObjects.Create("Tooltip");
            var view = obj.AddComponent<TooltipView>();
            view.RectTransform = obj.RectTransform();
            view.UiLabel = obj.AddComponent<UiLabel>();
            view.UiLabel.Text = "template text";
            return obj;
        });
    }

    public void Dispose()
    {
        // The host was created after the world, so it is disposed first.
        _host.Dispose();
        _world.Dispose();
    }

    private ITooltipUiInteractor Facade()
    {
        var builder = new DiContainerBuilder();
        builder.Install([_installer]);
        return builder.Build().Resolve<ITooltipUiInteractor>();
    }

    private string[] Texts() => [.. _parent.SceneObject.GetComponentsInChildren<UiLabel>().Select(l => l.Text)];

    [Fact]
    public void Tooltips_are_independent_show_fixed_and_localised_texts_and_go_when_disposed()
    {
        var facade = Facade();
        using var first = facade.New();
        var second = facade.New();
        Assert.Equal(["template text", "template text"], Texts());

        second.SetText(new LocalizedText0("Tooltip.Hint"));
        Assert.Equal(["template text", "Tap to read"], Texts());
        // The same key passed as static text is shown unchanged, and the label is then not
        // localizable.
        first.SetText(new StaticText0("Tooltip.Hint"));
        Assert.Equal(["Tooltip.Hint", "Tap to read"], Texts());
        Assert.False(first.RectTransform.SceneObject.GetComponent<UiLabel>()!.IsLocalizable);

        second.Dispose();
        Assert.Equal(1, _parent.Transform.ChildCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => first.SetText(null!));
    }

    [Fact]
    public void Without_a_template_a_new_tooltip_is_an_error()
    {
        // Cleared before Facade() runs, so the facade is built without a template and New()
        // throws.
        _installer.TooltipViewTemplate = null;
        Assert.Equal("Could not create tooltip", Assert.Throws<InvalidOperationException>(() => Facade().New()).Message);
    }
}
