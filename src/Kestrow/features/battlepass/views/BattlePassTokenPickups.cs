using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Currency;
using Kestrow.Views.Templates;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The token pickups of the pass themes: what a car leaves on its road instead of the coin while the running pass
/// grants level tokens. Each spins, bobs and is collected as the coin is; only its model differs (its meshes shared
/// by every pickup of its kind).
/// </summary>
public static class BattlePassTokenPickups
{
    public const string Egg = "Egg";
    public const string Shell = "Shell";
    public const string CoinHonk = "CoinHonk";

    public static void Register(TemplateRegistry templates)
    {
        Add(templates, Egg, CreateEgg);
        Add(templates, Shell, CreateShell);
        Add(templates, CoinHonk, CreateCoinHonk);
    }

    /// <summary>
    /// The pickup a car leaves now when it shows a token: the running pass theme's, or the plain coin without a pass
    /// that grants level tokens or when the theme names none.
    /// </summary>
    public static string TokenAsset(Contexts contexts) =>
        contexts.battlePass.GetFirstActiveBattlePassWithLevelCompleteAsTokenSource() is { } pass
        && pass.battlePassConfig.Value.BattlePassThemeConfiguration.CarCoinAsset is { Length: > 0 } asset
            ? asset
            : CoinView.TemplateName;

    private static void Add(TemplateRegistry templates, string name, Func<SceneObject> factory)
    {
        if (!templates.Contains(name)) templates.Register(name, factory);
    }

    /// <summary>A pink egg with a white band, standing upright (the lot's up is −z).</summary>
    private static SceneObject CreateEgg()
    {
        var (root, model) = Root(Egg);
        var shell = CarModels.Part(model, "Egg", SharedMeshes.Cylinder(0.42f, 0.36f, 24), new Material(Color.FromHex("#F48FB1")));
        shell.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        shell.Transform.LocalScale = new Vector3(1, 1, 1.35f);
        var band = CarModels.Part(model, "Band", SharedMeshes.Box(new Vector3(0.86f, 0.4f, 0.12f)), new Material(Color.White));
        band.Transform.LocalPosition = Vector3.Zero;
        return root;
    }

    /// <summary>A sand-coloured scallop shell: a disc with three ridges fanning up from its foot.</summary>
    private static SceneObject CreateShell()
    {
        var (root, model) = Root(Shell);
        var disc = CarModels.Part(model, "Shell", SharedMeshes.Cylinder(0.5f, 0.14f, 24), new Material(Color.FromHex("#FFCC80")));
        disc.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        for (var i = -1; i <= 1; i++)
        {
            var ridge = CarModels.Part(model, "Ridge" + (i + 1), SharedMeshes.Box(new Vector3(0.08f, 0.18f, 0.8f)), new Material(Color.FromHex("#F57C00")));
            ridge.Transform.LocalEulerAngles = new Vector3(0, i * 30, 0);
        }
        return root;
    }

    /// <summary>The festival's coin: violet, with a lilac face.</summary>
    private static SceneObject CreateCoinHonk()
    {
        var (root, model) = Root(CoinHonk);
        var disc = CarModels.Part(model, "Disc", SharedMeshes.Cylinder(0.5f, 0.12f, 24), new Material(Color.FromHex("#7E57C2")));
        disc.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var face = CarModels.Part(model, "Face", SharedMeshes.Cylinder(0.34f, 0.14f, 24), new Material(Color.FromHex("#D1C4E9")));
        face.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        return root;
    }

    private static (SceneObject Root, SceneObject Model) Root(string name)
    {
        var root = new SceneObject(name);
        var view = root.AddComponent<CoinView>();
        var model = new SceneObject(name + "Model");
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        model.Transform.LocalPosition = new Vector3(0, 0, -1.2f);
        view.CoinTransform = model.Transform;
        return (root, model);
    }
}
