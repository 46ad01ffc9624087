using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.Area.Setting_Panel_New;

namespace TovikWords.Game.Parents.Area;

/// <summary>
/// A tab of the parents' area. Its content is the catalogue's overlay of that name, stretched over a page of
/// <see cref="PageSize"/>; a tab whose content is not in the catalogue is not shown.
/// </summary>
public sealed record AreaTab(ScreenList Panel, string Button, string Content, Hue Hue, string Icon, Colour RingColour)
{
    public static Vector2 PageSize { get; } = new(860, 480);

    public static IReadOnlyList<AreaTab> All { get; } =
    [
        new(ScreenList.Home, "Btn_Home", "HomeContent", Hue.Teal, "icons/home", new(0.51f, 0.93f, 0.95f)),
        new(ScreenList.Settings, "Btn_Settings", "SettingContent", Hue.Plum, "icons/gear", new(0.88f, 0.73f, 1)),
        new(ScreenList.ParentApps, "Btn_ParentApps", "ParentContent", Hue.Amber, "icons/apps", new(0.67f, 0.92f, 0.96f)),
        new(ScreenList.Worksheets, "Btn_Worksheets", "WorksheetContent", Hue.Blue, "parents/icon-page", new(0.58f, 0.83f, 0.96f)),
    ];

    public bool IsOffered =>
        ScreenCatalogue.Has(Content) && (Panel is ScreenList.Home or ScreenList.Settings || !AndroidAutoDetection.IsInCar);
}
