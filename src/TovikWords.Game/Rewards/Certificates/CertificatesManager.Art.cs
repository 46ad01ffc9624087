using System.Globalization;
using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Rewards.Certificates;

// The first two certificates come with the app; one pack holds the art of the rest.
public sealed partial class CertificatesManager
{
    const string PackName = "certificates_all";

    readonly Signal<int, bool> downloadCompleted = new();
    readonly FetchedIds lstManuallyDownloaded = new("CertificateBundleDownloadDataDetails");
    readonly HashSet<int> fetching = [];

    /// <summary>A fetch that a screen asked for has ended: the certificate, and whether its art arrived.</summary>
    public static Signal<int, bool> OnCertificateDownloadCompleted => Instance.downloadCompleted;

    static ContentPack? Pack => AssetBundleManager.Instance.Loaded(PackName);

    public static bool checkCertificateFree(int val) => val is 1 or 2;

    public bool isCertificateBundleDownloaded(int certificateID) => checkCertificateFree(certificateID) || Pack is not null;

    public bool isCertificateBundleDownloading(int certificateID) => fetching.Contains(certificateID);

    /// <summary>Null while the art has not been fetched.</summary>
    public Picture? getSpriteFromDownloadAsset(int CurrentCertificateId) => checkCertificateFree(CurrentCertificateId)
        ? Picture.Load($"certificates/certificates_{CurrentCertificateId}")
        : Pack?.LoadPicture(Definition(CurrentCertificateId)!.assetBundleName);

    /// <summary>Starts a fetch, unless this certificate's is running. It goes on whatever becomes of the screen.</summary>
    /// <param name="isFromPatch">Nobody is waiting, so nobody is told.</param>
    public void DownloadAssetFromServer(int assetBundleId, bool isFromPatch)
    {
        if (fetching.Add(assetBundleId))
            Run(Fetch(assetBundleId, isFromPatch));
    }

    IEnumerator<Wait> Fetch(int id, bool isQuiet)
    {
        var loader = AllInOneAssetBundleManager.Instance;
        loader.downloadingProgress = 0;
        if (Pack is null)
        {
            yield return Wait.For(loader.DownloadBundleFromCache(PackName, (_, pack) =>
            {
                if (pack is not null)
                    AssetBundleManager.Instance.dictDownloadedBundles.TryAdd(PackName, pack);
            }));
        }

        lstManuallyDownloaded.Record(id);
        fetching.Remove(id);
        if (!isQuiet)
            downloadCompleted.Raise(id, Pack is not null);
    }

    IEnumerator<Wait> RefillQuietly()
    {
        yield return 1.5f;
        if (Pack is null && AllInOneAssetBundleManager.CanFetchPacks && lstManuallyDownloaded.Entries is [_, var second, ..]
            && int.TryParse(second, CultureInfo.InvariantCulture, out var id))
        {
            DownloadAssetFromServer(id, isFromPatch: true);
        }
    }
}
