
namespace Vexmoor.Utils.Tutorial.Events;

/// <summary>Something the game tells the step in progress (a tap, a level won); the game defines the kinds.</summary>
public interface ITutorialEvent;
