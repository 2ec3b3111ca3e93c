namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle screen's build button: opens the build panel on the first area of the first island. It bounces for its
/// first 5 seconds on screen (real time), and again each time it is shown.
/// </summary>
public sealed class IdleWorldBuyButton : IdleWorldAttentionButton
{
    protected override bool PlaysWhenShown => true;

    protected override void OnClick(Contexts contexts) => Select(contexts);

    public static void Select(Contexts contexts) => contexts.game.ReplaceIdleAreaSelected(0, 0);
}
