using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>The bubble over one area: its coins and the time left, or a collect button once they are ready.</summary>
public sealed class IdleAreaBubble : SceneComponent
{
    private static readonly Color ReadyColor = Color.FromHex("#5CCB6E");

    public UiButtonBase? Button;

    /// <summary>Plays while a building of the area can be bought now.</summary>
    public UiAnimation? ActionRequired;
    public UiImage? Background;
    public UiLabel? Amount;
    public UiLabel? Status;

    public void Show(Contexts contexts, GameEntity area, DateTime now)
    {
        var gain = area.IdleAreaCurrencyGainOrDefault(0);
        string status;
        Color color;
        if (area.isIdleAreaReadyToCollect)
        {
            status = IdleUiTexts.Text(contexts, "Idle.Bubble.Collect");
            color = ReadyColor;
        }
        else if (gain > 0 && area.hasIdleCollectTime)
        {
            status = IdleUiTexts.Countdown(area.idleCollectTime.Value - now);
            color = UiPalette.Card;
        }
        else
        {
            status = IdleUiTexts.Text(contexts, "Idle.Bubble.Build");
            color = UiPalette.Gold;
        }
        var amount = gain > 0 ? "+" + gain.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (Amount is not null && Amount.Text != amount) Amount.Text = amount;
        if (Status is not null && Status.Text != status) Status.Text = status;
        if (Background is not null) Background.Color = color;
    }
}
