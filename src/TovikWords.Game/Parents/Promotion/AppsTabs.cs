using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Home;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>The children's apps, a tab of the Settings panel. Seeing it takes the "new" mark off the main screen's apps button.</summary>
public sealed class Setting_KidsApp : Component
{
    public const string Name = "KidsGames";

    public static ScreenEntry Screen { get; } = new(Name, () => AppsTab.Build(Name, new Setting_KidsApp(), isParentSection: false))
    {
        Kind = ScreenKind.Overlay,
        HasContent = () => SpotAds_Screen.HasApps(isParentSection: false),
    };

    protected override void Enabled()
    {
        PromotionMark.NotifyAppsSeen();
        StoredSettings.Current.Set("MoreAppKidsClicked", 1);
    }
}

/// <summary>The apps for parents, a tab of the Settings panel.</summary>
public sealed class Setting_Parents : Component
{
    public const string Name = "ParentGames";

    public static ScreenEntry Screen { get; } = new(Name, () => AppsTab.Build(Name, new Setting_Parents(), isParentSection: true))
    {
        Kind = ScreenKind.Overlay,
        HasContent = () => SpotAds_Screen.HasApps(isParentSection: true),
    };

    protected override void Enabled() => StoredSettings.Current.Set("MoreAppParentClicked", 1);
}

static class AppsTab
{
    public static Node Build(string name, Component tab, bool isParentSection) =>
        SpotAds_Screen.Build(name, isParentSection, button => onGameIconButtonClick(button)).With(tab);

    static void onGameIconButtonClick(Node button)
    {
        if (HomeTaps.Accept(button, 0.5f))
            button.InParents<SpotAds_Screen>()?.onGameClick(button);
    }
}
