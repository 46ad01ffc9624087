using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Content;

/// <summary>Fetches packs. Each fetch is steps for the caller to run, and ends with exactly one callback.</summary>
public sealed class AllInOneAssetBundleManager : Singleton<AllInOneAssetBundleManager>
{
    internal const string NoInternetScreen = "NoInternetConnectionErrorPopup";

    const float ProgressInterval = 0.1f;

    /// <summary>The online test to make before fetching a pack. Shipped packs always pass it.</summary>
    public static bool CanFetchPacks => IPackDelivery.Current.IsReachable;

    /// <summary><see cref="CanFetchPacks"/>, having opened the popup that says why not.</summary>
    public static bool CanFetchOrSayWhyNot()
    {
        if (!CanFetchPacks)
            StackManager.Instance.SpawnUIScreen(NoInternetScreen);
        return CanFetchPacks;
    }

    /// <summary>Whole percent, of whichever <see cref="DownloadBundleFromCache"/> reported last.</summary>
    public float downloadingProgress { get; set; }

    /// <summary>A silent fetch: the pack, or null after any failure.</summary>
    public IEnumerator<Wait> LoadDefaultAssetBundle(string BundleName, Action<ContentPack?> callback)
    {
        var request = IPackDelivery.Current.Request(BundleName);
        yield return Wait.For(GoogleAssetBundleManager.LoadAssetBundleCoroutine(request));
        yield return Wait.NextFrame;
        callback(request.Pack);
    }

    /// <summary>A fetch that someone is watching: it reports progress, and a network error opens the popup.</summary>
    public IEnumerator<Wait> DownloadBundleFromCache(string assetName, Action<bool, ContentPack?> callback)
    {
        downloadingProgress = 0;
        yield return Wait.NextFrame;
        var request = IPackDelivery.Current.Request(assetName);
        Run(ShowProgress, request);
        yield return Wait.For(GoogleAssetBundleManager.LoadAssetBundleCoroutine(request, (_, hasArrived) =>
        {
            if (request.Error == PackError.NetworkError)
            {
                Stage.Log($"{assetName}: {request.Error}");
                StackManager.Instance.SpawnUIScreen(NoInternetScreen);
            }

            callback(hasArrived, request.Pack);
        }));
        yield return Wait.NextFrame;
    }

    IEnumerator<Wait> ShowProgress(PackRequest request)
    {
        while (!request.IsDone)
        {
            downloadingProgress = MathF.Round(request.DownloadProgress * 100);
            yield return ProgressInterval;
        }
    }
}
