using Kestrow.Views;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Ostrane.ThemeChanged;

/// <summary>Raised with the new theme configuration whenever the Config context's theme changes.</summary>
public interface IOstraneThemeChangedEvent : IEvent<IThemeConfig>;
