#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>The challenge reminder popup has been shown; persisted by <c>ChallengeReminderUserDataSystem</c>.</summary>
[Unique]
public sealed class ChallengeRemindedComponent : IComponent
{
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique]
public sealed class HardChallengeRemindedComponent : IComponent
{
}

/// <summary>Nothing in the game sets it; only its event system reads it.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class HardChallengeAvailableComponent : IComponent
{
}

/// <summary>
/// The challenge screen shows the button on normal challenges that are not open yet; written by
/// <c>ShowChallengeUnavailableButtonsSystem</c>.
/// </summary>
[Unique]
public sealed class ShowChallengeUnavailableButtonsComponent : IComponent
{
}
