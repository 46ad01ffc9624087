/*
 * Builds one child's row: a card that chooses the child, and two buttons that open the rename and
 * delete popups. The row keeps no active state of its own; its owner calls ShowWhetherActive to
 * bring the tick and the name's colour in line with the current child.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>One child's row in the list: choose, rename, delete.</summary>
sealed class StudentDetailSet
{
    static readonly Colour ActiveColour = Colour.Rgb(0xff1000);
    static readonly Colour OtherColour = Colour.Rgb(0x653c11);

    readonly Node toggleCheckMark;
    readonly Text label;
    readonly Node edit;

    public StudentDetailSet(string name, bool canDelete, Action<string> choose)
    {
        (Name, CanDelete) = (name, canDelete);
        var text = Line("Text", name, 30, 330, 80, 3);
        label = text.Get<Text>();
        Toggle = Card("Toggle", 490, 76,
                ChildBadge.Build(name, 52).At(Anchor.Left, 42, 2),
                text,
                TickSocket("Background", out toggleCheckMark).At(Anchor.Right, -42, 2))
            .OnTap(() => choose(name), feel: TapFeel.Bare);
        edit = Ui.RoundButton("btn_EditStudentName", Hue.Blue, "icons/pencil", 64)
            .OnTap(() => EditUserDetails.Open(name), lockFor: 0.3f);
        Delete = Ui.RoundButton("btn_DeleteStudent", Hue.Coral, "icons/bin", 64)
            .OnTap(() => DeleteUserDataPopup.Open(name), lockFor: 0.3f).Faded(canDelete ? 1 : 0.35f);
        // Fading alone would leave the button working, so it is also disabled; both follow
        // canDelete as it was when the row was built.
        Delete.Get<Button>().IsInteractable = canDelete;
        // The parts fit the 650 units: the 490-wide card at -80 spans -325 to 165, and the 64-wide
        // buttons span 178 to 242 and 254 to 318.
        Node = Node.Area(name, 650, 76, Toggle.At(-80, 0), edit.At(210, 0), Delete.At(286, 0));
    }

    public string Name { get; }

    public bool CanDelete { get; }

    public Node Node { get; }

    public Node Toggle { get; }

    public Node Delete { get; }

    public IEnumerable<Node> Controls => [Toggle, edit, Delete];

    public void ShowWhetherActive()
    {
        toggleCheckMark.IsActive = Name == GameDataManager.CurrentActiveFile;
        label.Style = label.Style with { Colour = toggleCheckMark.IsActive ? ActiveColour : OtherColour };
    }
}
