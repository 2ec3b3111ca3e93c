using Kestrow;
using Kestrow.Views.Ui;
using Kestrow.Views.Listeners;
using Platform.Core;
using Platform.Scene;
using ScavengerHunt.Views;

namespace ScavengerHunt;

/// <summary>
/// The entry button of the hunt on the level screen: shown while the event runs, with the time left and a badge
/// until the first hunt is completed. A press opens the hunt unless a level just ended, a popup is open or something
/// blocks the game's interface. It looks again whenever it becomes active and on the availability and first-completion
/// events, heard on a listener entity of its own. Its countdown ("{0}d {1}h", then "{0}h {1}m") is its own: started
/// by <see cref="Setup"/>, stepped each frame and written when the text changes, and stopped at "0s".
/// </summary>
public sealed class OpenButton : SceneComponent, IAnyFirstTimeHuntCompletedListener, IScavengerHuntAnyEventAvailableListener, IFrameUpdatable
{
    /// <summary>
    /// What shows and hides with the event. The component's own object stays active, so that it still hears when the
    /// screen it sits on comes back.
    /// </summary>
    public SceneObject? Content;
    public UiLabel? EventEndLabel;
    /// <summary>The badge, on until the first hunt is completed.</summary>
    public UiAnimation? Notification;

    private UiButtonBase? _button;
    private GameEntity? _listener;
    private readonly HuntCountdown.Run _countdown = new(entryForm: true);

    /// <summary>
    /// The button that opens the hunt, listened to from the moment it is given: the button is made after this
    /// component, so wiring it when the component was added left the entry deaf to presses.
    /// </summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
    }

    /// <summary>
    /// What a press does: the level screen's entry checks the level and the game's interface first; an entry on a
    /// screen of its own (which itself blocks that interface) opens the hunt as the hub's tile does.
    /// </summary>
    public Action<Contexts> Opens = contexts => Open(contexts);

    private void OnPressed(UiButtonBase button) => Opens(Contexts.sharedInstance);

    public static bool Open(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.isScavengerHuntEventAvailable || game.isScavengerHuntOpened) return false;
        if (game.isLevelComplete || game.isLevelFailed || HuntPopups.AnyOpen()) return false;
        if (game.hasGameUiBlockers && game.gameUiBlockers.Value.Count > 0) return false;
        game.isScavengerHuntOpened = true;
        return true;
    }

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyFirstTimeHuntCompletedListener(this);
        _listener.AddScavengerHuntAnyEventAvailableListener(this);
    }

    protected override void OnActivated() => Setup();

    public void OnAnyFirstTimeHuntCompleted(GameEntity entity) => UpdateNotification();

    public void OnScavengerHuntAnyEventAvailable(GameEntity entity) => Setup();

    /// <summary>Shown while the event runs, with its badge and its countdown to the event's end.</summary>
    public void Setup()
    {
        _countdown.Stop();
        var game = Contexts.sharedInstance.game;
        var shown = game.isScavengerHuntEventAvailable;
        Content?.SetActive(shown);
        UpdateNotification();
        if (shown && game.hasScavengerHuntEventEndDateTime && SceneObject.ActiveInHierarchy) _countdown.Start(EventEndLabel, game.scavengerHuntEventEndDateTime.Value);
    }

    private void UpdateNotification() => Notification?.Toggle(!Contexts.sharedInstance.game.isFirstTimeHuntCompleted);

    public void FrameUpdate(FrameTime time) => _countdown.Step(EventEndLabel);

    protected override void OnDestroyed()
    {
        _button?.RemoveClickListener(OnPressed);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
