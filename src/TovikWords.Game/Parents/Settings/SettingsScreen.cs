/*
 * Lays out the parents' choices as a two-column grid of rows that open screens, flip switches,
 * share or ask for a rating. Build makes every row and merely deactivates those whose target is
 * missing, so the grid's spacing is worked out from the rows that count as shown. Enabled fills in
 * what depends on the active child and refreshes it when the child is loaded or changed. A tap on
 * a switch writes its setting at once, while a change of letter case reaches the word data only
 * when the page is disabled.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.About;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Gate;
using TovikWords.Game.Parents.Profiles;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Sharing;
using TovikWords.Game.Parents.Story;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Settings;

/// <summary>The settings page: the active child's switches, and the way to every other choice.</summary>
public sealed class SettingsScreen : Component
{
    const float RowWidth = 414;
    const float Lock = 0.5f;
    const string StoryVideo = "OurStory_Video";
    const string AddPressedSetting = "DoesAddBtnClickedOnce";

    /// <summary>
    /// Pairs each setting with the mark that shows it, so that a row's tap and a change of child
    /// work on the same mark.
    /// </summary>
    readonly List<(SettingSwitch Setting, SwitchMark Mark)> switches =
        [.. SettingSwitch.All.Select(each => (each, new SwitchMark()))];
    readonly Node MultiUserBtn = Link("SelectStudent", Hue.Pink, "icons/child", AddEditUserPopUp.Screen.Name);
    readonly Node addMark = Pill("Txt-ADD", 64, 30, Colour.Rgb(0x3d8228),
        Node.Label("Text", Say("txt_name_add"), new TextStyle(19, Colour.White), 54).At(0, 1)).At(Anchor.Right, -80, 16);

    /// <summary>
    /// Set by any tap on the upper-case switch, even a second one that puts it back.
    /// </summary>
    bool isCaseUpdated;

    public Node RateRow { get; } = Link("Rate_Us", Hue.Sun, "icons/star", TabClickManager.StarPopup);

    public Node Build()
    {
        var hideButtons = RingingOpener("HideButtons", Hue.Blue, "icons/apps", HideMainScreenButtons.Screen.Name);
        // Replaces the visibility that Link gave the row: the popup needs at least one button to
        // hide, not just a screen of its own.
        hideButtons.IsActive = HideMainScreenButtons.HasAnyButton;
        Node[] rows =
        [
            MultiUserBtn.Holding(addMark).OnTap(OnStudentBtnPressed, Lock),
            Opener("Grade", Hue.Teal, "icons/grades", "SelectGrade"),
            .. switches.Select(each => SwitchRow(each.Setting, each.Mark)),
            Opener("VisibleModes", Hue.Leaf, "parents/icon-eye", VisibleMode.Screen.Name),
            hideButtons,
            RingingOpener("GrownUpQuestion", Hue.Teal, "icons/lock", ModifyGrownUpScreen.Screen.Name),
            ShareRow(),
            RateRow.OnTap(showRateUsNewPopup, Lock),
            VideoRow(),
        ];
        // Rounds up to whole lines of two: 13 shown rows take 7 lines, 12 take 6. The rate row is
        // counted by whether the store page is offered, not by its own active state.
        var lines = (rows.Count(row => row == RateRow ? StorePage.IsOffered : row.IsActive) + 1) / 2;
        // Shares the page's height among the lines, so that a few rows spread over it. The gap
        // never falls below 5; with more rows the grid outgrows the page and scrolls.
        var gap = MathF.Max(5, AreaTab.PageSize.Y / lines - RowHeight);
        var OptionsPanel = Node.Grid("Content", 2, new Vector2(RowWidth, RowHeight), new Vector2(12, gap), rows)
            .Fitted().Pivoted(Anchor.Top);
        return Node.Fill("SettingScreen",
                Ui.ScrollList("Scroll", AreaTab.PageSize.X, AreaTab.PageSize.Y, OptionsPanel).Stretched())
            .With(this, new SettingCanvasAnimation(rows));
    }

    protected override void Enabled()
    {
        Listen(GameDataManager.OnLoadUser, ResetAllToggleBtnOnLaunch);
        Listen(GameDataManager.OnChangeUser, _ => ResetAllToggleBtnOnLaunch());
        // New details alter only the child's name, so the switches need not be read again.
        Listen(GameDataManager.OnEditUserDetails, (_, _) => CheckCurrentStudentName());
        ResetAllToggleBtnOnLaunch();
        // The add mark shows until the row has been pressed once; OnStudentBtnPressed stores that.
        addMark.IsActive = StoredSettings.Current.GetInt(AddPressedSetting) == 0;
        if (StoredSettings.Current.GetInt("isOnceNewRateUsOpen") == 0)
            RateRow.Find("Title")!.Get<Text>().Value = Say("txt_setting_how_is_it");
    }

    protected override void Disabled()
    {
        // The reload waits until the page goes, so several taps on the switch cost one reload.
        // Without a SighWordsFill on the stage nothing happens.
        if (isCaseUpdated)
            Stage.Find<SighWordsFill>()?.LoadXMLDataAfterDelay(0.01f);
    }

    static Node SettingRow(string name, Hue hue, string icon, Node control) =>
        Row(name, Ui.RoundIcon("Icon", hue, icon, 54),
            Say($"txt_setting_{name}"), Say($"txt_setting_{name}_detail"), control, RowWidth);

    static Node Link(string name, Hue hue, string icon, string screen)
    {
        var row = SettingRow(name, hue, icon, Node.Art("Arrow", "parents/chevron"));
        // A row whose screen is not in the catalogue is still built, but inactive, and so takes no
        // part in the line count.
        row.IsActive = ScreenCatalogue.Has(screen);
        return row;
    }

    static Node VideoRow()
    {
        var row = Link("Video", Hue.Coral, "icons/play", StoryVideo).OnTap(OnVideoButtonPressed, Lock);
        row.Find("Detail")!.With(new SloganUpdate());
        return row;
    }

    static Node Opener(string name, Hue hue, string icon, string screen) =>
        Link(name, hue, icon, screen).OnTap(() => StackManager.Instance.SpawnUIScreen(screen), Lock);

    /// <summary>
    /// The row's own tap is silent because the handler asks the settings panel for its ring and
    /// sound.
    /// </summary>
    static Node RingingOpener(string name, Hue hue, string icon, string screen) => Link(name, hue, icon, screen).OnTap(() =>
    {
        Setting_Panel_New.Instance?.BtnClickRingParticle();
        Setting_Panel_New.Instance?.onButtonClickSoundForSetting();
        StackManager.Instance.SpawnUIScreen(screen);
    }, Lock, feel: TapFeel.Silent);

    static Node ShareRow()
    {
        var row = SettingRow("Share", Hue.Leaf, "icons/share", Node.Art("Arrow", "parents/chevron"));
        // Sharing has no screen to look up in the catalogue, so its own switch decides whether the
        // row shows.
        row.IsActive = GameDataManager.Instance.IsNativeShareEnable;
        return row.OnTap(
            () => NativeShareController.Instance.onNativeShare("", NativeShareController.nativeSharePlace.settingScreen, ""),
            Lock);
    }

    static void showRateUsNewPopup()
    {
        var settings = StoredSettings.Current;
        // A parent with a review state or a recorded dislike goes to the tab manager's like-us
        // handling; the others get the star popup, marked as asked for.
        if (settings.GetInt(SettingsRating.ReviewState) != 0 || SettingsRating.IsDisliked(settings))
            TabClickManager.Instance?.OnLikeUsButtonClicked();
        else
            TabClickManager.OpenStarPopup(unasked: false);
    }

    static void OnVideoButtonPressed()
    {
        // An unset value counts as 1, that is, supported. Only then does a video that can be
        // neither played nor fetched end at the no-internet screen, before the panel's back call.
        // A value of 0 skips this check and leads to the story page instead.
        if (StoredSettings.Current.GetInt("IsDeviceSupportVideo", 1) != 0 && !OurStoryDownloadController.CanPlayOrFetch)
        {
            StackManager.Instance.SpawnUIScreen(AllInOneAssetBundleManager.NoInternetScreen);
            return;
        }

        Setting_Panel_New.Instance?.DeviceBackCall();
        if (StoredSettings.Current.GetInt("IsDeviceSupportVideo", 1) == 0)
            StackManager.Instance.SpawnUIScreen("AboutUs_Popup");
        else
            StackManager.Instance.SpawnUIScreen(StoryVideo, SetNonScalerCanvas: true);
    }

    Node SwitchRow(SettingSwitch setting, SwitchMark mark) =>
        SettingRow(setting.Name, setting.Hue, setting.Icon, mark.Node).OnTap(() =>
        {
            // The mark flips first and the assignment yields its new value, so what is shown and
            // what is written cannot differ.
            setting.Write(mark.IsOn = !mark.IsOn);
            isCaseUpdated |= setting == SettingSwitch.UpperCase;
        }, Lock);

    void OnStudentBtnPressed()
    {
        StoredSettings.Current.Set(AddPressedSetting, 1);
        addMark.Hide();
        StackManager.Instance.SpawnUIScreen(AddEditUserPopUp.Screen.Name);
    }

    void ResetAllToggleBtnOnLaunch()
    {
        // Comes before the marks are read, since the music switch takes its value from the audio
        // manager.
        AudioManager.Instance.initAudioStatus();
        switches.ForEach(each => each.Mark.IsOn = each.Setting.Read());
        CheckCurrentStudentName();
    }

    /// <summary>
    /// Shows the active child's name in brackets, or the general invitation while no child has been
    /// named.
    /// </summary>
    void CheckCurrentStudentName() => MultiUserBtn.Find("Detail")!.Get<Text>().Value =
        ProfileRules.HasNamedAChild ? $"( {GameDataManager.CurrentActiveFile} )" : Say("txt_setting_SelectStudent_detail");
}
