/*
 * Assembles the scene's node tree in two steps. Begin builds the main menu at once and returns a
 * function; calling that runs Around, which creates the controller, the service nodes, and the
 * canvases and overlays that surround the menu. The controller ties these together: it holds the
 * menu, supplies the canvases and is handed its overlays as they join the tree.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Links;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Sharing;
using TovikWords.Game.Rewards.Capture;
using TovikWords.Game.Rewards.Certificates;
using TovikWords.Game.Rewards.Worksheets;
using TovikWords.Game.Shell.Help;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game;

/// <summary>The scene in which everything after the intro happens: the services, then what is seen, back to front.</summary>
static class MainScene
{
    /// <summary>
    /// Builds the main screen, and gives what builds the rest around it: the launch takes a frame for each, so that neither
    /// holds up the splash.
    /// </summary>
    public static Func<Node> Begin()
    {
        var menu = MainMenu.Build();
        // The services and overlays do not exist until the caller invokes this. It suits a single
        // call, as a second would put the same menu node into another tree.
        return () => Around(menu);
    }

    static Node Around(Node menu)
    {
        // Made ahead of the tree because later arguments read its canvases and menu, though its
        // own node comes last among the services.
        var ui = new GameUIController { MainMenu = menu };
        // An assignment yields its value, so each overlay below becomes a child here and is kept
        // by the controller in one expression.
        return Node.Fill("MainScene",
            Node.Group("Services",
                Service(new GameDataManager()),
                Service(new ConstantData()),
                Service(new SighWordsFill()),
                Service(new AllInOneAssetBundleManager()),
                Service(new AssetBundleManager()),
                Service(new ResolutionDetector()),
                Service(new CanvasAutoScalar()),
                Service(new InputController()),
                Service(new StackManager()),
                Service(new GameExit()),
                Service(new KeyboardNavigationController()),
                Service(new AudioManager()),
                Service(new BgmusicChange()),
                Service(new ShopController()),
                Service(new NativeReview_Manager()),
                Service(new CertificatesManager()),
                Service(new worksheetController()),
                Service(new CameraScript()),
                Service(new NativeShareController()),
                Service(new GameplayEventScreenManager()),
                Service(new SelectLangugaeFromSystemLangaugeController()),
                Service(ui)),
            ui.UICanvas.Holding(new GameScenery().Build(), ui.MainMenu),
            ui.NormalCanvas.Holding(OfflineIndicator.Build()),
            ui.ExitToast = SharedOverlays.ExitToast(),
            ui.ChangeUserSuccessPopup = SharedOverlays.ChangeUserSuccessPopup(),
            ui.LoadingLeaves = SharedOverlays.LeafCurtain());
    }

    /// <summary>
    /// The node takes the component's runtime type as its name, so renaming a service class renames
    /// its node.
    /// </summary>
    static Node Service(Component service) => Node.Group(service.GetType().Name).With(service);
}
