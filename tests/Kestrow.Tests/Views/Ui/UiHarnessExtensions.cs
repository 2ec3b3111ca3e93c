using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Platform.Input;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

/// <summary>What a player does with the UI of a booted app: find a widget, tap it, press the back key.</summary>
internal static class UiHarnessExtensions
{
    /// <summary>The first component of type T in the live scenes, on an object of that name when one is given.</summary>
    public static T? Find<T>(this AppHarness harness, string? objectName = null) where T : class
    {
        var scenes = harness.Host.Scenes;
        foreach (var scene in scenes.LoadedScenes.Append(scenes.DontDestroyOnLoadScene))
        {
            foreach (var root in scene.RootObjects)
            {
                foreach (var found in root.GetComponentsInChildren<T>(includeInactive: false))
                {
                    if (objectName is null || ((SceneComponent)(object)found).SceneObject.Name == objectName) return found;
                }
            }
        }
        return null;
    }

    public static T Get<T>(this AppHarness harness, string? objectName = null) where T : class =>
        harness.Find<T>(objectName) ?? throw new InvalidOperationException($"No {typeof(T).Name} {objectName} is shown.");

    /// <summary>Taps the middle of the widget's rectangle as it is laid out now, and runs the press and release frames.</summary>
    public static void Tap(this AppHarness harness, SceneComponent widget)
    {
        harness.Backend.Idle().Tap(ScreenCentre(harness, widget));
        harness.RunFrames(3);
    }

    /// <summary>Clicks the middle of the widget with the press and the release in one frame, as a touchpad tap does.</summary>
    public static void Click(this AppHarness harness, SceneComponent widget)
    {
        harness.Backend.Idle().Click(ScreenCentre(harness, widget));
        harness.RunFrames(2);
    }

    /// <summary>The middle of the widget's rectangle as it is laid out now, in the backend's top-left pixels.</summary>
    private static Vector2 ScreenCentre(AppHarness harness, SceneComponent widget)
    {
        UiModule.For(harness.Host).UpdateLayout();
        var centre = widget.SceneObject.RectTransform().ScreenRect.Center;
        return new Vector2(centre.X, harness.Backend.ScreenHeight - centre.Y);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public static void RunSeconds(this AppHarness harness, float seconds) =>
        harness.RunFrames((int)Math.Ceiling(seconds / harness.Backend.FrameDelta));

    /// <summary>Opens the main menu over the level, then the settings screen through its button, as a player would.</summary>
    public static SettingsScreenView OpenSettings(this AppHarness harness)
    {
        harness.RunFrames(10);
        harness.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        harness.RunSeconds(1);
        harness.Tap(harness.Get<MainMenuViewNew>().SettingsButton!);
        harness.RunSeconds(1);
        return harness.Get<SettingsScreenView>();
    }

    public static void PressBack(this AppHarness harness)
    {
        harness.Backend.TapKey(InputState.BackKey);
        harness.RunFrames(2);
    }

    /// <summary>The open modal entities of a category whose view is a <typeparamref name="T"/>.</summary>
    public static GameEntity? Modal<T>(this AppHarness harness) where T : class
    {
        foreach (var entity in harness.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory, GameMatcher.View)).GetEntities())
        {
            if (!entity.isDestroyed && entity.view.Value is T) return entity;
        }
        return null;
    }
}
