namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>The name and the parameter names of the popup's analytics event.</summary>
public static class GiftBoxTrackingEvents
{
    public const string GiftBox = "gift_box";
    public const string GiftBoxParamResult = "result";
    public const string GiftBoxParamProgression = "progression";
    public const string GiftBoxParamLayer = "layer";
}
