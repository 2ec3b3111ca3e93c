/*
 * Turns the Config context's theme callback into an event, passing on the theme and dropping the
 * entity.
 */
using Kestrow;
using Kestrow.Views;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Ostrane.ThemeChanged;

public sealed class OstraneThemeChangedEvent : Event<IThemeConfig>, IOstraneThemeChangedEvent, IAnyThemeConfigListener
{
    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value) => Raise(value);
}
