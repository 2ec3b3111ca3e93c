using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Features.Passes.Seasonal.Views;

/// <summary>The token picture of a popup: it takes the running pass's token look, and keeps its template's without a pass.</summary>
public sealed class ApplyTokenImageView : EngineChildView
{
    private UiImage? _image;

    public UiImage? Image => _image ??= SceneObject.GetComponent<UiImage>();

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (contexts.battlePass.GetFirstActiveBattlePass() is { } pass && Image is { } image)
            pass.battlePassConfig.Value.BattlePassThemeConfiguration.ApplyTokenSprite(image.Image);
    }
}
