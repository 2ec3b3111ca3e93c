
namespace Kestrow.Views.Navigation;

/// <summary>The app's list of go-back actions, for the views that keep their own action in it while shown.</summary>
public static class GoBackList
{
    /// <summary>The shared app's list; none before the back-key system has initialised (views built without the app).</summary>
    public static List<Action>? Current
    {
        get
        {
            var app = Contexts.sharedInstance.app;
            return app.GoBackActionsOrDefault(null);
        }
    }
}
