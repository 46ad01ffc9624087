using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>
/// The room hub: Tovik's room with the family room on its left and the friends room on its right, on one strip that pans
/// as he walks. The background music rests while it is open.
/// </summary>
public sealed class TovikRoomRewamp : Component
{
    public const string Name = "TovikRoomRewamp";

    /// <summary>The garden, which the garden button opens in the hub's place.</summary>
    public const string Garden = "NewActivityCC";

    public static TovikRoomRewamp? Instance => Stage.Find<TovikRoomRewamp>();

    public static ScreenEntry Screen { get; } = new(Name, () => RoomScenes.Build(new TovikRoomRewamp()))
    {
        HoldsCanvasReference = true,
        StillView = StillRoom.Build,
        BackRule = stack =>
        {
            if (RoomState.Current.TovikState == PresentRoom.TovikRoom || TovikRoomAnimations.Instance is not { } room)
            {
                stack.PopAndDestroy();
                stack.EventFireForScreenChange(isStatus: false);
                return;
            }

            room.OnCloseButtonPressed(null);
        },
    };

    public SoundSource src_audio { get; } = new();

    public Node MainContainer_rect { get; set; } = null!;

    public Node? GardenButton { get; set; }

    public RoomFit Fit { get; set; } = null!;

    public Node Whitetransition { get; set; } = null!;

    /// <summary>The garden pack, once it is here.</summary>
    public ContentPack? modeBundle { get; private set; }

    protected override void Created() => Node.With(src_audio);

    protected override void Enabled()
    {
        Forget();
        StoredSettings.Current.Set("TovikRoomOpen", 1);
        CanvasAutoScalar.Instance.ResetToDefaultPosition();
        Fit.Apply(Stage.Camera.CanvasSize);
        BgmusicChange.BgSource.IsEnabled = false;

        // The rooms cover the whole screen, so the main screen need not be drawn beneath them.
        GameUIController.Instance.MainMenu?.Hide();
        Listen(ResolutionDetector.OnResolutionChangedEvent, _ => Relayout());
    }

    protected override void Started()
    {
        if (GardenButton is not null)
            modeBundle = AssetBundleManager.Instance.Loaded(AssetBundleManager.Instance.TovikGardenBundle.Name);
    }

    protected override void Disabled()
    {
        Forget();
        src_audio.Stop();
        Stage.Find<GameUIController>()?.MainMenu?.Show();
        if (Stage.Find<BgmusicChange>() is null)
            return;
        var music = BgmusicChange.BgSource;
        music.IsEnabled = true;
        if (AudioManager.Instance.MusicStatus)
        {
            music.Volume = 1;
            music.Play();
        }
    }

    // A hub that closed mid-dance or mid-walk must not leave the next one locked.
    static void Forget()
    {
        var state = RoomState.Current;
        state.FriendsIDleCoroutineRunning = false;
        state.comingFromEvent = false;
        state.TovikState = PresentRoom.TovikRoom;
    }

    // The mascot is scaled by his own rule and then by the friends room's, always in this order.
    void Relayout()
    {
        Fit.Apply(Stage.Camera.CanvasSize);
        TovikRoomAnimations.Instance?.SetScalePosAccrodingToResolution();
        TovikRoomCharacterAnimations.Instance?.SetScalePosAccrodingToResolution();
        Stage.Find<FamilyRoomAnimations>()?.SetScalePosAccrodingToResolution();
        Stage.Find<FreindsRoomAnimations>()?.SetScalePosAccrodingToResolution();
    }

    /// <summary>Slides the rooms left by <paramref name="value"/> without resizing them.</summary>
    public void SetValues(float value) => MainContainer_rect.AnchoredPosition = new Vector2(-value, 0);

    void FetchGarden()
    {
        var garden = AssetBundleManager.Instance.TovikGardenBundle;
        if (garden.IsDownloadRequest)
            return;
        var isOnline = AllInOneAssetBundleManager.CanFetchPacks;
        if (isOnline && !ConstantData.ISRunningLowMemory(ConstantData.storageReuiredTovikGarden))
        {
            garden.IsDownloadRequest = true;
            AssetBundleManager.Instance.Run(AssetBundleManager.Instance.LoadTovikGardenBundle);
            return;
        }

        StackManager.Instance.SpawnUIScreen(isOnline ? "NewCCSpaceError" : "NewCCInternetError");
    }

    /// <summary>The garden button: opens the garden once its pack is here.</summary>
    public void OnClickToyGarden(Node pressed)
    {
        // The music rests with the hub; a mute that outlived it would silence the main screen.
        After(0.3f, () => BgmusicChange.BgSource.Volume = 0);
        if (!InputController.canInput || TovikRoomCharacterAnimations.Instance is not { ButtonsClickble: true } tovik
            || RoomState.Current.FriendsIDleCoroutineRunning)
            return;
        InputController.Lock(1);
        AudioManager.Instance.PlayButtonClickSound();
        GameUIController.Object_Scale_Animation(pressed);
        modeBundle ??= AssetBundleManager.Instance.Loaded(AssetBundleManager.Instance.TovikGardenBundle.Name);
        if (modeBundle is null)
        {
            FetchGarden();
            return;
        }

        tovik.ButtonsClickble = false;
        StoredSettings.Current.Set("ISTovikGardenOpen", 1);
        Whitetransition.Show();
        Whitetransition.ScaleTo(50, 0.3f, Ease.Linear).OnComplete(() =>
        {
            RoomState.Current.TovikState = PresentRoom.TovikRoom;
            StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
            StackManager.Instance.SpawnUIScreen(Garden);
        });
    }
}
