using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Parents.Links;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>
/// The maker's other apps, by key, from the publisher file: the children's apps first, then the parents'. No other app is
/// ever found installed on a desktop, so opening one leads to its page on the web.
/// </summary>
public sealed class SpotAdsController : Singleton<SpotAdsController>
{
    public const string ChildrensApps = "apps";
    public const string ParentsApps = "parentApps";

    List<SpotAdsClass>? catalogue;

    /// <summary>In the publisher file's order.</summary>
    public IReadOnlyList<SpotAdsClass> lstSpotAdsDisplay => catalogue ??=
    [
        .. Publisher.Current.Products(ChildrensApps).Select(app => new SpotAdsClass(app, isForParents: false)),
        .. Publisher.Current.Products(ParentsApps).Select(app => new SpotAdsClass(app, isForParents: true)),
    ];

    public static IReadOnlyList<SpotAdsClass> AppsFor(bool isParentSection) =>
        [.. Instance.lstSpotAdsDisplay.Where(app => app.IsForParents == isParentSection)];

    /// <summary>Keys are compared exactly; an unknown key is not installed.</summary>
    public bool isApplicationInstall(string key) => Find(key)?.isApplicationInstall ?? false;

    /// <summary>The app itself when it is installed, else its page. A key that the catalogue lacks opens nothing.</summary>
    public void OpenApplicationInDevice(string key)
    {
        Stage.Log($"OPEN: {key}");
        var position = lstSpotAdsDisplay.ToList().FindIndex(app => app.ApplicationName == key);
        if (position >= 0)
            OpenStore(position);
    }

    public void OpenStore(int position) => ShopController.OpenExternalURL(lstSpotAdsDisplay[position].StorePage);

    SpotAdsClass? Find(string key) => lstSpotAdsDisplay.FirstOrDefault(app => app.ApplicationName == key);
}

/// <summary>One of the maker's apps. Its key names its buttons and its banner, whose file in the banner pack is the key in lower case.</summary>
public sealed class SpotAdsClass(Product app, bool isForParents)
{
    public string ApplicationName => app.Name;

    public string Title => app.Title;

    /// <summary>Where the app is got: the web page that the publisher file gives.</summary>
    public Uri StorePage => app.Address;

    /// <summary>The publisher file's picture of it, or null.</summary>
    public string? PicturePath => app.PicturePath;

    public bool IsForParents => isForParents;

    public bool isApplicationInstall => false;
}
