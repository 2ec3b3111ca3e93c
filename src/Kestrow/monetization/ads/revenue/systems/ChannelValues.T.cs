/*
 * Bundles three persisted values so they can be built, read and written as a set, with the
 * positions in the constructor, Read and Write all lining up.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>One persisted value per attribution channel, in the order Facebook, TikTok, Snapchat.</summary>
public sealed class ChannelValues<T>(PersistedValue<T> facebook, PersistedValue<T> tikTok, PersistedValue<T> snapchat)
{
    public PersistedValue<T> Facebook { get; } = facebook;
    public PersistedValue<T> TikTok { get; } = tikTok;
    public PersistedValue<T> Snapchat { get; } = snapchat;

    /// <summary>
    /// The factory gets each name as a key suffix, so a prefix plus "TikTok" forms the stored key;
    /// changing a name here would leave values saved under the old key unread.
    /// </summary>
    public static ChannelValues<T> Of(Func<string, PersistedValue<T>> value) => new(value("Facebook"), value("TikTok"), value("Snapchat"));

    public (T Facebook, T TikTok, T Snapchat) Read() => (Facebook.Read(), TikTok.Read(), Snapchat.Read());

    public void Write(T facebook, T tikTok, T snapchat)
    {
        Facebook.Write(facebook);
        TikTok.Write(tikTok);
        Snapchat.Write(snapchat);
    }
}
