using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;
using TovikWords.Game.Shell.Selection;

namespace TovikWords.Game.Shell.Popups;

/// <summary>The popups that only say one thing: that a pack cannot be fetched, or that the app is about to close.</summary>
static class SmallPopups
{
    public static IReadOnlyList<ScreenEntry> Screens { get; } =
    [
        new("QuitConformPopup", QuitGamePopup) { FrameColour = FrameColour.Setting },
        new("NoInternetConnectionErrorPopup", () => Notice("offline", "shell/sleepy-cloud")) { FrameColour = FrameColour.Setting },
        // The room's garden button, the room button and the buttons of the games that come in packs open these.
        new("NewCCInternetError", () => Notice("offline", "shell/sleepy-cloud")) { NeedsAnyOf = [RoomButton.Room] },
        new("NewCCSpaceError", () => Notice("space", "shell/full-toybox")) { NeedsAnyOf = [RoomButton.Room, .. FunModeSelection.PackScreens] },
    ];

    static string Text(string id) => LocalizationExtention.GetTextFromID(id);

    static Node QuitGamePopup()
    {
        var tovik = Cast.Tovik("Tovik").At(-190, -128).Scaled(0.8f);
        tovik.Get<Skeleton>().Play("Goodbye", loop: true);
        var stay = Ui.TextButton("Btn_No", Hue.Leaf, Text("txt_quit_no"), 300).At(110, -20)
            .OnTapGoBack(lockFor: 0.3f, after: 0.3f);
        var quit = Ui.TextButton("Btn_Yes", Hue.Coral, Text("txt_quit_yes"), 300).At(110, -110)
            .OnTap(Stage.Current.Quit, after: 0.3f);
        return Ui.Popup(Text("txt_quit_title"), 680, 400, tovik, Ui.Body("Message", Text("txt_quit_body"), 360, 80).At(110, 76),
            stay, quit)
            .With(new ExplicitKeyboardNavigation(stay));
    }

    /// <summary>Why a part of the game could not come, with a picture of it that bobs gently.</summary>
    static Node Notice(string topic, string picture) => Ui.Popup(Text($"txt_{topic}_title"), 680, 420,
            Node.Group("Picture", Node.Art("Icon", picture).Sized(220, 190).Bobbing(6)).At(-190, 34),
            Ui.Body("Message", Text($"txt_{topic}_body"), 360, 170).At(110, 34),
            Ui.TextButton("Btn_Close", Hue.Leaf, Text("txt_ok"), 200).At(0, -112).OnTapGoBack())
        .With(new ExplicitKeyboardNavigation());
}
