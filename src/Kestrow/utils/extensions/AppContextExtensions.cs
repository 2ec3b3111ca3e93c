using Kestrow;
using Kestrow.App;
using Kestrow.Views;
using AppContext = Kestrow.AppContext;

namespace Vexmoor.Utils.Extensions;

public static class AppContextExtensions
{
    public static AppEntity CreateTapticFeedbackEntity(this AppContext context, ImpactFeedback feedbackStrength)
    {
        var entity = context.CreateEntity();
        entity.AddTapticImpactFeedback(feedbackStrength);
        return entity;
    }

    /// <summary>The time since the session started, by the time service's UTC clock; false and zero before a session starts.</summary>
    public static bool TryGetSessionLenght(this AppContext context, out TimeSpan sessionLenght)
    {
        sessionLenght = context.hasSessionStart ? TimeService.Instance.UtcNow - context.sessionStart.Value : TimeSpan.Zero;
        return context.hasSessionStart;
    }
}
