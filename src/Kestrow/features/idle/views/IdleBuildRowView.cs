using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Popups;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Kestrow.UserData.Backend;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>One row of the build panel: a title, a line under it and a buy button.</summary>
public abstract class IdleBuildRowView : EngineView
{
    public const float Height = 170;

    public UiLabel? Title;
    public UiLabel? Detail;
    public UiButton? BuyButton;

    /// <summary>The row's background, which flashes on a tap of the buy button.</summary>
    public UiImage? _background;
}
