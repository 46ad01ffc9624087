using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>
/// The "new" mark of the more-apps button: on every other launch from the 5th to the 15th, until the button is pressed.
/// </summary>
public sealed class PromotionMark
{
    const string MoreAppsIconNewLaunchCountKey = "QuenbyBtnShopIconLaunchCount";
    const string MoreAppsShopBtnEverClickedKey = "QuenbyBtnShopIconEverClicked";

    public PromotionMark()
    {
        var settings = StoredSettings.Current;
        var launch = settings.GetInt(MoreAppsIconNewLaunchCountKey) + 1;
        settings.Set(MoreAppsIconNewLaunchCountKey, launch);
        Node.IsActive = launch is >= 5 and <= 15 && launch % 2 == 1 && settings.GetInt(MoreAppsShopBtnEverClickedKey) == 0;
    }

    public Node Node { get; } = Ui.NewBadge("Icon_New").At(Anchor.TopRight, -4, -6).Scaled(0.7f);

    /// <summary>The children's apps were seen in the parents' area: the mark goes, for good.</summary>
    public static void NotifyAppsSeen() => StoredSettings.Current.Set(MoreAppsShopBtnEverClickedKey, 1);

    public void Refresh() => Node.IsActive &= StoredSettings.Current.GetInt(MoreAppsShopBtnEverClickedKey) == 0;

    public static void NotifyMoreAppsShopButtonClicked()
    {
        StoredSettings.Current.Set(MoreAppsShopBtnEverClickedKey, 1);
        StoredSettings.Current.Set("OpenDirectToySection", 0);
    }
}
