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

/// <summary>The row of a building of a single level: the building row on its own template.</summary>
public sealed class IdleBuildingSingleLevelUiView : IdleBuildingUiView
{
}
