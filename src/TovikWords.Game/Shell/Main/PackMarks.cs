using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>
/// On a button whose screen comes in a pack: shows whether that is missing, on its way, or new, and fetches it.
/// </summary>
/// <param name="openedKey">The stored setting that turns 1 when the screen is first opened.</param>
sealed class PackMarks(OnDemandPack pack, string openedKey, Func<IEnumerator<Wait>> load) : Component
{
    readonly Node downloadIcon = Mark(Ui.RoundIcon("downloadIcon", Hue.Blue, "icons/download", 44));
    readonly Node progressIcon = Mark(Ui.Spinner("progressIcon"));
    readonly Node alertIcon = Mark(Ui.NewBadge("alertIcon"));

    /// <summary>True when the pack is here. Otherwise starts fetching it, or says why that cannot be done.</summary>
    public bool EnsureLoaded()
    {
        if (AssetBundleManager.Instance.Loaded(pack.Name) is not null)
            return true;
        var obstacle = !AllInOneAssetBundleManager.CanFetchPacks ? "NoInternetConnectionErrorPopup"
            : ConstantData.ISRunningLowMemory(ConstantData.storageReuiredTovikGarden) ? "NewCCSpaceError"
            : null;
        if (obstacle is not null)
        {
            pack.IsDownloadRequest = false;
            StackManager.Instance.SpawnUIScreen(obstacle);
        }
        else if (!pack.IsDownloadRequest)
        {
            pack.IsDownloadRequest = true;
            (downloadIcon.IsActive, progressIcon.IsActive) = (false, true);
            AssetBundleManager.Instance.Run(load);
        }

        return false;
    }

    public void NoteOpened()
    {
        StoredSettings.Current.Set(openedKey, 1);
        alertIcon.Hide();
    }

    protected override void Created() => Node.Holding(downloadIcon, progressIcon, alertIcon);

    protected override void Enabled()
    {
        Listen(pack.OnDownload, isOk =>
        {
            pack.IsDownloadRequest = false;
            Show(isOk);
        });
        Show(pack.HasEverArrived);
    }

    static Node Mark(Node node) => node.At(Anchor.TopRight, -12, -10).Hidden();

    void Show(bool isAvailable)
    {
        progressIcon.Hide();
        downloadIcon.IsActive = !isAvailable;
        alertIcon.IsActive = isAvailable && StoredSettings.Current.GetInt(openedKey) == 0;
    }
}
