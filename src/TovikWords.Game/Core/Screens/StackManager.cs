using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Core.Screens;

/// <summary>A screen that lives in the scene and is activated instead of built.</summary>
/// <param name="isScreen">Opening it hides the screen that was on top.</param>
public sealed record PrespawedScreen(Node screenObject, bool isScreen = true);

/// <summary>The stack of open screens, and the one back handler behind the back key and every close button.</summary>
public sealed class StackManager : Singleton<StackManager>
{
    readonly Stack<Node> GameWindowStack = [];
    readonly Signal<bool, string> screenStatus = new();

    /// <summary>Raised with the name of the screen that is now on top.</summary>
    public static Signal<bool, string> OnScreenStatusUpdatedEvent => Instance.screenStatus;

    public List<PrespawedScreen> prespawedScreens { get; } = [];

    public ScreenEntry? TopEntry => ScreenCatalogue.Find(GetPeekScreenName());

    public IEnumerable<string> OpenScreens => GameWindowStack.Select(screen => screen.Name);

    public bool IsOnTop(string screenName) => GetPeekScreenName() == screenName;

    public Node? PeekScreen() => GameWindowStack.TryPeek(out var top) ? top : null;

    /// <summary>True when <paramref name="node"/> lies in an open screen over which another has opened.</summary>
    public bool IsCovered(Node node) => GameWindowStack.Skip(1).Any(node.IsInside);

    public string GetPeekScreenName() => PeekScreen()?.Name ?? "";

    /// <summary>Takes the top screen off the stack without destroying it.</summary>
    public Node? PopScreeen() => GameWindowStack.TryPop(out var top) ? top : null;

    public void PushScreen(Node PushObject)
    {
        if (!GameWindowStack.Contains(PushObject))
            GameWindowStack.Push(PushObject);
        screenStatus.Raise(true, PushObject.Name);
    }

    /// <summary>Opens a screen by name; null, and a fault, when there is none of that name.</summary>
    /// <param name="loadTime">Locks input for so long when the screen is one that lives in the scene.</param>
    public Node? SpawnUIScreen(string screenName, float? loadTime = null, bool SetNonScalerCanvas = false)
    {
        var screen = prespawedScreens.Find(each => each.screenObject.Exists()
            && each.screenObject.Name == screenName) is { } resident
            ? Activate(resident, loadTime)
            : Create(screenName, SetNonScalerCanvas);
        if (screen is not null)
            PushScreen(screen);
        return screen;
    }

    /// <summary>Builds a catalogue screen, off stage and off the stack; null when a copy is showing and none is wanted.</summary>
    public static Node? SpawnPrefabFromResources(string path, bool SpawnIfDuplicate)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return SpawnIfDuplicate || Stage.FindActive(name) is null ? ScreenCatalogue.Build(name) : null;
    }

    /// <param name="ignoreTouch">Acts even while input is locked, as close buttons do.</param>
    public void OnBackButtonPressed(bool ignoreTouch)
    {
        if (!(ignoreTouch || InputController.canInput) || PeekScreen() is not { } top)
            return;
        if (TopEntry is { BackRule: { } rule })
        {
            rule(this);
            return;
        }

        KeyboardNavigationController.Instance.ResetHighlightImageProperties();
        if (TopEntry is { Kind: ScreenKind.Game } game)
        {
            GameExit.Instance.Request(top, game);
            return;
        }

        CloseWindow();
        if (TopEntry is { MutesBackKey: true })
            InputController.Instance.IsIntialHelpEnable = true;
        EventFireForScreenChange();
    }

    /// <summary>One back step, but only if <paramref name="node"/> is, or lies in, the top screen.</summary>
    public void GoBackFrom(Node node)
    {
        if (PeekScreen() is { } top && node.IsInside(top))
            OnBackButtonPressed(ignoreTouch: true);
    }

    /// <summary>Pops the top screen and lets its close transition, if it has one, remove it.</summary>
    public void CloseWindow()
    {
        var screen = PopScreeen();
        if (screen?.TryGet<WindowTransition>() is { } transition)
            transition.OnWindowDespawn();
        else
            screen?.Destroy();
    }

    public void PopAndDestroy() => PopScreeen()?.Destroy();

    /// <summary>Pops and destroys a screen together with whatever has opened above it.</summary>
    public void Remove(Node screen)
    {
        while (GameWindowStack.Contains(screen))
            PopAndDestroy();
    }

    /// <summary>Announces the screen on top, if there is one.</summary>
    public void EventFireForScreenChange(bool isStatus = true)
    {
        if (PeekScreen() is { } top)
            screenStatus.Raise(isStatus, top.Name);
    }

    // A game's answers and flights lock input for seconds at a time; leaving it must not wait for them.
    protected override void Enabled() => Listen(InputController.OnBackButtonPressedEvent,
        () => OnBackButtonPressed(ignoreTouch: TopEntry is { Kind: ScreenKind.Game }));

    static Node? Create(string screenName, bool onNormalCanvas)
    {
        if (ScreenCatalogue.Build(screenName) is not { } screen)
            return null;
        var ui = GameUIController.Instance;
        if (ScreenCatalogue.Find(screenName)!.Kind == ScreenKind.Game)
            ui.DisableMainMenu();
        (onNormalCanvas ? ui.NormalCanvas : ui.UICanvas).Add(screen.Stretched().Scaled(1)).Show();
        screen.TryGet<WindowTransition>()?.OnWindowSpawn();
        return screen;
    }

    Node Activate(PrespawedScreen resident, float? loadTime)
    {
        var screen = resident.screenObject;
        if (loadTime is { } seconds)
            InputController.Instance.DisableInputForDelay(seconds);
        screen.BringToFront();
        screen.Show();
        screen.TryGet<WindowTransition>()?.OnWindowSpawn();
        if (resident.isScreen && !GameWindowStack.Contains(screen))
            PeekScreen()?.Hide();
        return screen;
    }
}
