using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.About;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Gate;
using TovikWords.Game.Parents.Profiles;
using TovikWords.Game.Parents.Promotion;
using TovikWords.Game.Parents.Settings;
using TovikWords.Game.Parents.Story;

namespace TovikWords.Game.Parents;

/// <summary>The gates, and the settings and profiles behind them.</summary>
static class ParentsScreens
{
    public static IReadOnlyList<ScreenEntry> Screens { get; } =
    [
        ParentSectionPopUp.Screen,
        ParentSectionPopUpUserSelect.Screen,
        ModifyGrownUpScreen.Screen,
        Setting_Panel_New.Screen,
        TabClickManager.Screen,
        VisibleMode.Screen,
        HideMainScreenButtons.Screen,
        AddEditUserPopUp.Screen,
        AddUserPopupScript.Screen,
        EditUserDetails.Screen,
        DeleteUserDataPopup.Screen,
        UserChangebtnMainScreen.ListScreen,
        OurStory_Video.Screen,
        AboutusNew.Screen,
        ShopPopUp.Screen,
        ShopConformPopup.Screen,
        Setting_KidsApp.Screen,
        Setting_Parents.Screen,
        Setting_Quenby.Screen,
        Setting_Shop.Screen,
        Setting_YoutubeScreen.Screen,
    ];
}
