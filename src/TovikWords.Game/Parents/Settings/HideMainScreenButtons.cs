/*
 * Builds a popup with one switch for each side button that can be hidden, and stores each choice
 * as a 0 or 1 preference. IsOffered decides which buttons count, both for the rows and for
 * HasAnyButton, by which the settings page shows or hides its own way in. The popup's height
 * follows from the number of rows that remain.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Promotion;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Settings;

/// <summary>Hides side buttons of the main screen from the active child. A switch that is on means hidden.</summary>
public static class HideMainScreenButtons
{
    const string MoreApps = "isMoreApps";
    const float RowPitch = 74;

    /// <summary>
    /// From the preference key of a button to the screen it leads to. The keys also form the text
    /// ids of the rows.
    /// </summary>
    static readonly Dictionary<string, string> ScreenBehind = new()
    {
        [MoreApps] = "ShopPopUp",
        ["isOurStory"] = "AboutUs_Popup",
        ["isTovikRoom"] = "TovikRoomRewamp",
    };

    public static bool HasAnyButton => ScreenBehind.Keys.Any(IsOffered);

    public static ScreenEntry Screen { get; } =
        new("HideScreenButtons", Build) { FrameColour = FrameColour.Setting, NeedsAnyOf = [.. ScreenBehind.Values] };

    static Node Build()
    {
        // The more-apps button comes back whenever this popup is opened.
        GameDataManager.Instance.SetPrefsValue(MoreApps, 0);
        // SwitchRow returns null for a button that is not offered, and OfType drops it, so
        // rows.Length counts only real rows.
        Node[] rows =
        [
            .. new[]
            {
                SwitchRow(MoreApps, Ui.RoundIcon("Icon", Hue.Blue, "icons/apps", 54)),
                SwitchRow("isOurStory", Ui.RoundIcon("Icon", Hue.Pink, "icons/heart", 54)),
                SwitchRow("isTovikRoom", Ui.RoundIcon("Icon", Hue.Coral, "icons/home", 54).Holding(RoomMark())),
            }.OfType<Node>(),
        ];

        // As tall as its rows, so that a popup of two is not half empty.
        var height = 248 + RowPitch * rows.Length;
        // Three rows give a height of 470 and put the note at 136; two give 396 and 99. The
        // column's centre comes to -42 in both cases, as its row term cancels the growth in
        // height.
        return Dialog(Say("txt_setting_HideButtons"), 700, height,
                Note("Explanation", Say("txt_hide_body"), 600).At(0, height / 2 - 99),
                Node.Column("Rows", 10, rows).At(0, -height / 2 + 82 + RowPitch / 2 * rows.Length))
            .With(new ExplicitKeyboardNavigation());
    }

    static Node? RoomMark()
    {
        var settings = StoredSettings.Current;
        // Any availability other than 1 shows the download mark. Once it is 1, the new badge shows
        // until the opened setting leaves 0, and after that there is no mark.
        var mark = settings.GetInt("isNewTovikRoomAvilable") != 1
            ? Ui.RoundIcon("DownloadIconTovikRoom", Hue.Leaf, "icons/download", 28)
            : settings.GetInt("isnewTovikRoomOpened") == 0 ? Ui.NewBadge("AlertIConTovikRoom").Scaled(0.5f)
            : null;
        return mark?.At(Anchor.TopRight, -4, -6);
    }

    /// <summary>
    /// The key must be in ScreenBehind, or the lookup throws. More apps must also have something to
    /// show and is left out in a car.
    /// </summary>
    static bool IsOffered(string key) =>
        ScreenCatalogue.Has(ScreenBehind[key]) && !(key == MoreApps && (AndroidAutoDetection.IsInCar || !ShopPopUp.HasAnything));

    static Node? SwitchRow(string key, Node icon)
    {
        if (!IsOffered(key))
            return null;
        var mark = new SwitchMark { IsOn = GameDataManager.GetPrefsValueInt(key) != 0 };
        return Row(key, icon, Say($"txt_hide_{key}"), Say($"txt_hide_{key}_detail"), mark.Node, 600)
            .OnTap(() => GameDataManager.Instance.SetPrefsValue(key, (mark.IsOn = !mark.IsOn) ? 1 : 0));
    }
}
