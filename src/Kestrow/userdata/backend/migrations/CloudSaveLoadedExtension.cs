using Ostrane.Features.Shared.Extensions;

namespace Kestrow.UserData.Backend.Migrations;

/// <summary>Raises the save-loaded signal again: the flag goes down now and back up a frame later.</summary>
public static class CloudSaveLoadedExtension
{
    public static async Task TriggerCloudSaveLoaded(this AppContext app)
    {
        app.isCloudSaveLoaded = false;
        await AsyncExtensions.WaitForFrame(1);
        app.isCloudSaveLoaded = true;
    }
}
