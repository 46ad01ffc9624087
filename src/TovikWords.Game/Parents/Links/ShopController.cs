using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;

namespace TovikWords.Game.Parents.Links;

/// <summary>Knows the device's country and whether it has the shop, and is the one way out of the app to the web.</summary>
public sealed class ShopController : Singleton<ShopController>
{
    const string ShopCountry = "US";
    const string LaunchCountSetting = "CurrentLaunchCountForShop";

    public static bool IsValidCountryForShop =>
        Instance.detectedCountryCode == ShopCountry || KeyboardNavigationController.isKeyBoardNavigation;

    /// <summary>Upper case; empty when the device's locale names no country.</summary>
    public string detectedCountryCode { get; private set; } = "";

    public int CurrentAppLaunchForShop { get; private set; }

    /// <summary>The merchandise; empty where it is not sold.</summary>
    public string ShopURL => detectedCountryCode == ShopCountry ? Publisher.Current.ShopMerchandise?.AbsoluteUri ?? "" : "";

    public string ShopURLBook => Publisher.Current.ShopBooks?.AbsoluteUri ?? "";

    /// <summary>Opens an http(s) address in the browser. False for anything else, and when the browser did not start.</summary>
    public static bool OpenExternalURL(string? address)
    {
        var isOpened = Publisher.WebAddress(address) is { } page && Stage.Device.OpenAddress(page);
        if (!isOpened)
            Stage.Log($"Could not open \"{address}\".");
        return isOpened;
    }

    public static bool OpenExternalURL(Uri? address) => OpenExternalURL(address?.AbsoluteUri);

    /// <summary>The region of a locale such as "en-GB", "en_us.UTF-8" or "sr-Latn-RS".</summary>
    public static string CountryOf(string locale) =>
        locale.Split('.', '@')[0].Split('-', '_').Skip(1).FirstOrDefault(part => part.Length == 2, "").ToUpperInvariant();

    protected override void Created()
    {
        base.Created();
        LocaleManager.Instance.CountryCode = detectedCountryCode = CountryOf(Stage.Device.Locale);
    }

    protected override void Started()
    {
        ConstantData.IsToyModuleEnable = IsValidCountryForShop;
        CurrentAppLaunchForShop = StoredSettings.Current.GetInt(LaunchCountSetting) + 1;
        StoredSettings.Current.Set(LaunchCountSetting, CurrentAppLaunchForShop);
    }
}
