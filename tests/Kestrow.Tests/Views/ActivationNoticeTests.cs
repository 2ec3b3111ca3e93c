using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Scene;

namespace Kestrow.Tests.Views;

public sealed class ActivationNoticeTests
{
    /// <summary>
    /// An activation's walk leaves out the subtrees whose components say they hear no activation, so a component that
    /// says so and still overrides a notice would miss it: every component type of the engine, the game and the UI kit
    /// that says it hears none overrides neither notice, nor does any base of it.
    /// </summary>
    [Fact]
    public void A_component_that_says_it_hears_no_activation_overrides_neither_notice()
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.NonPublic;
        var hears = typeof(SceneComponent).GetProperty("HearsActivation", instance)!;
        var types = new[] { typeof(SceneComponent), typeof(global::Kestrow.Views.Core.EngineView), typeof(Vexmoor.Utils.Features.PopupUi.Installers.PopupUiContext) }
            .SelectMany(assembly => assembly.Assembly.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(SceneComponent)) && !t.IsAbstract && !t.ContainsGenericParameters)
            .ToList();
        // The property is an answer of the type: read from an object whose constructor has not run.
        var quiet = types.Where(t => !(bool)hears.GetValue(RuntimeHelpers.GetUninitializedObject(t))!).ToList();

        Assert.Contains(typeof(Platform.World.MeshRenderer), quiet);
        Assert.Contains(typeof(global::Kestrow.Puzzle.Views.CarView), quiet);
        Assert.All(quiet, t =>
        {
            Assert.True(t.GetMethod("OnActivated", instance)!.DeclaringType == typeof(SceneComponent), t.FullName);
            Assert.True(t.GetMethod("OnDeactivated", instance)!.DeclaringType == typeof(SceneComponent), t.FullName);
        });
    }
}
