using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Events.Views;

/// <summary>The parts of an event's entry button: its content (hidden until the event shows it), the round button, the countdown and the badge.</summary>
public readonly record struct EventButtonParts(SceneObject Holder, SceneObject Content, UiButtonBase Button, UiLabel Countdown, SceneObject Badge);
