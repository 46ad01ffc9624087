/*
 * Lets a parent switch children from the main screen. LoadUserName fills the drop-down and the
 * badge, and runs again whenever a child is chosen, deleted or renamed. Picking an item only
 * stores the name in NewUser and opens a popup; the switch itself happens in
 * OnSuccessfulPasswordMatch. While the list is open it also stands on the screen stack under
 * ListScreen's name, so opening and closing must push and pop it in step.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Gate;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>The main screen's drop-down of children. It shows only when there are two or more.</summary>
public sealed class UserChangebtnMainScreen : Component
{
    const float Width = 208;
    const float ItemHeight = 64;
    const int MostItemsShown = 6;
    /// <summary>
    /// The shade takes the order just below this one, so it covers the screen but not the open
    /// list.
    /// </summary>
    const int ListOrder = Layers.Popup;

    readonly Dropdown DropDownBtn;
    readonly Node UserNameLogo;
    readonly Node badge = Node.Group("BadgeSlot").At(Anchor.Left, 34, 2);
    readonly Node Img_BlackBG = Node.Area("Img-BlackBG", 10_000, 10_000, Node.Wash("Shade", Palette.Ink.WithAlpha(0.55f)))
        .Ordered(ListOrder - 1).Hidden();

    /// <summary>
    /// The name picked in the list, held between OnDropDown_UserChange and
    /// OnSuccessfulPasswordMatch.
    /// </summary>
    string NewUser = "";

    UserChangebtnMainScreen()
    {
        var label = Line("Label", "", 26, Width - 102, 64, 3);
        DropDownBtn = new Dropdown(label.Get<Text>(), Item, ItemList) { SortingOrder = ListOrder };
        UserNameLogo = Card("UserNameLogo", Width, 64, badge, label,
                Node.Art("Arrow", "parents/chevron").Rotated(-90).At(Anchor.Right, -24, 2))
            .With(DropDownBtn);
    }

    /// <summary>
    /// Build is null because the drop-down makes the list's node itself. Going back closes the
    /// drop-down instead of popping the screen here; OnListClosed does the popping.
    /// </summary>
    public static ScreenEntry ListScreen { get; } = new("Dropdown List", Build: null)
    {
        BackRule = _ =>
        {
            InputController.Lock(0.8f);
            Instance?.DropDownBtn.Close();
        },
    };

    public static UserChangebtnMainScreen? Instance => Stage.Find<UserChangebtnMainScreen>();

    public static Node Build()
    {
        var switcher = new UserChangebtnMainScreen();
        return Node.Area("ProfileSwitcher", Width, 64, switcher.Img_BlackBG, switcher.UserNameLogo).With(switcher);
    }

    public void LoadUserName()
    {
        var active = GameDataManager.CurrentActiveFile;
        // The active child first, the others in their order; sorting by a flag would compile a sorter on the frame that
        // first takes up a new child.
        var names = GameDataManager.Instance.LoadCreatedUserDataFromAddUser();
        List<string> userName = [.. names.Where(name => name == active), .. names.Where(name => name != active)];
        DropDownBtn.SetOptions(userName);
        UserNameLogo.IsActive = userName.Count > 1;
        // The slot stays and its content is replaced, or badges would pile up with each reload.
        badge.DestroyChildren();
        badge.Add(ChildBadge.Build(active, 44));
    }

    public void OnSuccessfulPasswordMatch()
    {
        // The switch comes first, so that the audio status and the screen's update are worked out
        // with the new child active.
        GameDataManager.Instance.SwitchStudent(NewUser);
        var audio = AudioManager.Instance;
        audio.initAudioStatus();
        audio.SetMusicStatus(audio.MusicStatus);
        GameUIController.Instance.OnSuccessUserChange();
    }

    protected override void Enabled()
    {
        Listen(DropDownBtn.Opened, OnListOpened);
        Listen(DropDownBtn.Closed, OnListClosed);
        Listen(DropDownBtn.Changed, OnDropDown_UserChange);
        Listen(GameDataManager.OnChangeUser, _ => LoadUserName());
        Listen(GameDataManager.OnDeleteUser, _ => LoadUserName());
        Listen(GameDataManager.OnEditUserDetails, (_, _) => LoadUserName());
        // The events tell only of later changes, so the names are also loaded once here.
        LoadUserName();
    }

    // Under the keyboard's lock the drop-down itself would still answer.
    protected override void Update() => DropDownBtn.IsInteractable = InputController.canInput;

    static Node ItemList(IReadOnlyList<Node> items)
    {
        // Each row takes its 64 units and a gap of 6. Three children give 3 × 70 = 210; ten are
        // cut to 6.5 × 70 = 455, so the seventh row shows by half and the rest is reached by
        // scrolling.
        var height = Math.Min(items.Count, MostItemsShown + 0.5f) * (ItemHeight + 6);
        var content = Node.Column("Content", 6, items).Fitted().Pivoted(Anchor.Top);
        return Card(ListScreen.Name, 330, height + 24, Ui.ScrollList("Viewport", 300, height, content).At(-4, 2))
            .Blocking().Pivoted(Anchor.TopLeft).At(Anchor.TopLeft);
    }

    Node Item(int index)
    {
        var name = DropDownBtn.Options[index];
        var label = Line("Item Label", name, 26, 170, 66, 3);
        var item = Well(name, 290, ItemHeight, ChildBadge.Build(name, 44).At(Anchor.Left, 34, 0), label);
        // Only the item for the current value goes on to get the other colour and the tick.
        if (index != DropDownBtn.Value)
            return item;
        label.Get<Text>().Style = label.Get<Text>().Style with { Colour = Colour.Rgb(0x0e3d85) };
        return item.Holding(Node.Art("CheckMark", "parents/ticked").Scaled(0.8f).At(Anchor.Right, -30, 0));
    }

    void OnListOpened()
    {
        AudioManager.Instance.PlayButtonClickSound();
        Img_BlackBG.Show();

        // The list opens under the pointer, where the second half of a double click would close it again.
        InputController.Lock(0.3f);
        StackManager.Instance.PushScreen(DropDownBtn.List!);
        Node.InParents<ExplicitKeyboardNavigation>()?.SelectFirstSelectable();
    }

    void OnListClosed()
    {
        AudioManager.Instance.PlayButtonClickSound();
        Img_BlackBG.Hide();
        // A lock already running, such as the 0.8 seconds set by the back rule, is left as it is.
        if (InputController.canInput)
            InputController.Lock(0.5f);
        KeyboardNavigationController.Instance.ResetHighlightImageProperties();
        var stack = StackManager.Instance;
        // Popped only while the list is on top, so that another screen lying over it is not taken
        // off instead.
        if (stack.IsOnTop(ListScreen.Name))
            stack.PopScreeen();
        stack.EventFireForScreenChange();
    }

    void OnDropDown_UserChange(int index)
    {
        NewUser = DropDownBtn.Options[index];
        StackManager.Instance.SpawnUIScreen(ParentSectionPopUpUserSelect.Screen.Name);
    }
}
