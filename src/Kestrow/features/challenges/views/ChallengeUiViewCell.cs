using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// A cell of a recycling challenge list: it keeps one cell view per challenge type, made from the shipped template
/// "ChallengeUiView" + the type the first time a challenge of that type comes, and binds the view of the type of each
/// challenge handed to it. Views of other types made earlier stay where they are.
/// </summary>
public sealed class ChallengeUiViewCell : SceneComponent
{
    public const string TemplatePrefix = "ChallengeUiView";

    private static readonly Logger Logger = Log.For(nameof(ChallengeUiViewCell));

    private readonly Dictionary<string, ChallengeUiView> _challengeUiViews = new();

    public IReadOnlyDictionary<string, ChallengeUiView> Views => _challengeUiViews;

    public void Setup(Contexts contexts, GameEntity entity)
    {
        var type = entity.challengeType.Value;
        if (!_challengeUiViews.TryGetValue(type, out var view))
        {
            view = Assets.Instantiate<ChallengeUiView>(false, TemplatePrefix + type, Transform)!;
            if (view is null)
            {
                Logger.Warn("No cell template for challenge type " + type);
                return;
            }
            _challengeUiViews[type] = view;
        }
        view.ClearData();
        view.SetData(contexts, entity);
    }
}
