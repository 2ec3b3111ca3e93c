
namespace Kestrow.App.Features;

/// <summary>A feature's section of the settings screen.</summary>
public interface IFeatureSettingsView
{
    void Init(Contexts contexts);

    void Deinit();
}
