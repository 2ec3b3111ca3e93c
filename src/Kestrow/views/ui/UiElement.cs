using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// The element state every widget carries: its own enabled flag, whether it follows the theme, and the current
/// theme. While its object is active it listens for theme changes on a Config listener entity and passes them to
/// the widget on the same object (its <see cref="Delegate"/>). The listener entity is made at the first activation and
/// kept while the object is inactive (a pooled view parked between level starts), deaf then, until the element goes.
/// </summary>
public sealed class UiElement : SceneComponent, IAnyThemeConfigListener
{
    private IUiElementDelegate? _delegate;
    private bool _delegateLookedUp;
    private IThemeConfig? _themeConfig;
    private ConfigEntity? _listener;
    private ConfigContext? _listenerContext;
    private bool _isEnabled = true;

    /// <summary>False keeps the widget's authored look; it then ignores theme styles.</summary>
    public bool IsThemeable { get; set; } = true;

    /// <summary>The widget on the same object, looked up once.</summary>
    public IUiElementDelegate? Delegate
    {
        get
        {
            if (!_delegateLookedUp)
            {
                _delegate = SceneObject.GetComponent<IUiElementDelegate>();
                _delegateLookedUp = true;
            }
            return _delegate;
        }
    }

    /// <summary>
    /// The element's own flag. A change tells the widget, then the elements on the direct children (only them:
    /// grandchildren re-derive at their own next update).
    /// </summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (_isEnabled == value) return;
            _isEnabled = value;
            Delegate?.OnEnabledChanged(value);
            foreach (var child in GetTopLevelChildren()) child.ParentEnabledChanged(value);
        }
    }

    /// <summary>
    /// False when this element or one of an unbroken chain of ancestors carrying an element is disabled; an
    /// ancestor above an object without an element does not count.
    /// </summary>
    public bool IsEnabledInHierarchy
    {
        get
        {
            for (var element = this; element is not null; element = element.Transform.Parent?.SceneObject.GetComponent<UiElement>())
            {
                if (!element._isEnabled) return false;
            }
            return true;
        }
    }

    /// <summary>The current theme, fetched from the Config context on first use; none before one is set.</summary>
    public IThemeConfig? Theme
    {
        get
        {
            if (_themeConfig is null && Contexts.sharedInstance.config.hasThemeConfig) _themeConfig = Contexts.sharedInstance.config.themeConfig.value;
            return _themeConfig;
        }
    }

    /// <summary>The elements on the object's direct children, in child order.</summary>
    public UiElement[] GetTopLevelChildren() => UiElementExtension.GetTopLevelChildren(SceneObject);

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value)
    {
        // An inactive element hears nothing: it reads the theme afresh when it is next used.
        if (!IsActive) return;
        _themeConfig = value;
        Delegate?.OnThemeChanged(value);
    }

    internal void ParentEnabledChanged(bool isEnabled) => Delegate?.OnParentEnabledChanged(isEnabled);

    protected override void OnActivated()
    {
        var config = Contexts.sharedInstance.config;
        if (_listener is { isEnabled: true } && ReferenceEquals(_listenerContext, config)) return;
        Forget();
        _listener = ListenerContextExtension.CreateListenerEntity(config, this);
        _listenerContext = config;
        _listener.AddAnyThemeConfigListener(this);
    }

    protected override void OnDeactivated() => _themeConfig = null;

    protected override void OnDestroyed() => Forget();

    private void Forget()
    {
        _themeConfig = null;
        if (_listener is null) return;
        // Out of the list first: the list goes back to its component's pool with the entity, and would keep this element.
        if (_listener is { isEnabled: true, hasAnyThemeConfigListener: true }) _listener.RemoveAnyThemeConfigListener(this);
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
        _listenerContext = null;
    }
}
