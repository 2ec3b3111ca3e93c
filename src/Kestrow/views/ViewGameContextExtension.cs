/// <summary>Requests of views by asset name: the view-creation systems build them later in the frame.</summary>
public static class ViewGameContextExtension
{
    /// <summary>
    /// A Game entity asking for the view of <paramref name="assetName"/> under the game canvas (when the game canvas
    /// exists), pooled when <paramref name="isPooled"/>.
    /// </summary>
    public static GameEntity CreateGameCanvasView(this GameContext context, string assetName, bool isPooled)
    {
        var entity = context.CreateEntity();
        entity.AddAsset(assetName);
        if (context.gameCanvasEntity is { hasView: true } canvas) entity.AddParent(canvas.view.Value);
        entity.isPooled = isPooled;
        return entity;
    }
}
