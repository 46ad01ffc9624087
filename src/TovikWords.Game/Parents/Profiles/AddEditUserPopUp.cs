using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Sharing;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>The list of children, newest first. It follows the data store, whoever changes that.</summary>
public sealed class AddEditUserPopUp : Component
{
    const float FooterY = -206;
    const float Width = 760;
    const float FullHeight = 560;
    const float RowPitch = 82;
    const int RowsShown = 4;

    readonly Node OptionSelection = Node.Column("OptionSelection", 6).Fitted().Pivoted(Anchor.Top);
    readonly Node Addbtn = Ui.TextButton("Addbtn", Hue.Leaf, Say("txt_children_add"), 280).At(0, FooterY);
    // Beside the share caption, when there is one, with room between them.
    readonly Node txt_MaxLimit = GameDataManager.Instance.IsNativeShareEnable
        ? Note("MaxLimit", Say("txt_children_limit"), 440).At(70, FooterY)
        : Note("MaxLimit", Say("txt_children_limit"), 440).At(0, FooterY);
    readonly Node HintImage = Ui.HelpHand("HintImage").At(150, FooterY - 20);
    readonly Node explanation = Note("Explanation", Say("txt_children_body"), 660).At(0, 190);
    readonly Node list;
    readonly List<Node> footer = [];
    List<StudentDetailSet> rows = [];

    AddEditUserPopUp() => list = Ui.ScrollList("OptionMaskPanel", 670, RowsShown * RowPitch - 6, OptionSelection).At(0, 2);

    public static ScreenEntry Screen { get; } =
        new("AddEditUser", () => new AddEditUserPopUp().Build()) { FrameColour = FrameColour.Setting };

    protected override void Enabled()
    {
        Listen(GameDataManager.OnChangeUser, _ => Refresh());
        Listen(GameDataManager.OnDeleteUser, _ => Refresh());
        Listen(GameDataManager.OnEditUserDetails, (_, _) => Refresh());
        Refresh();
    }

    protected override void Started()
    {
        HintImage.IsActive = !ProfileRules.HasNamedAChild;
        if (HintImage.IsActive)
            HintImage.Get<HelpHand>().ClickHint();
    }

    static void OnBoolChange(string name)
    {
        AudioManager.Instance.PlayButtonClickSound();
        if (name == GameDataManager.CurrentActiveFile)
            return;
        GameDataManager.Instance.SwitchStudent(name);
        GameDataManager.OnChangeUser.Raise(GameDataManager.CurrentActiveFile);
    }

    static Node ShareButton() => Ui.RoundButton("btnShare", Hue.Plum, "icons/share", 64).OnTap(
        () => NativeShareController.Instance.onNativeShare("", NativeShareController.nativeSharePlace.addEditUser, ""),
        lockFor: 0.5f,
        after: 0.2f);

    static Node ShareCaption() =>
        Node.Label("TxtShare", Say("txt_home_share"), new TextStyle(22, SoftInk) { Alignment = Anchor.Left }, 100)
            .Pivoted(Anchor.Left);

    static void Link(Node from, Direction direction, Node to) => from.Get<Button>().Link(direction, to.Get<Button>());

    Node Build()
    {
        footer.AddRange([Addbtn.OnTap(OnAddBtnClick, lockFor: 0.5f), txt_MaxLimit, HintImage]);
        if (GameDataManager.Instance.IsNativeShareEnable)
            footer.AddRange([ShareButton().At(-294, FooterY), ShareCaption().At(-252, FooterY)]);
        return Dialog(Say("txt_children_title"), Width, FullHeight, [explanation, list, .. footer])
            .With(this, new ExplicitKeyboardNavigation(Addbtn));
    }

    void OnAddBtnClick()
    {
        HintImage.Hide();
        StackManager.Instance.SpawnUIScreen(AddUserPopupScript.Screen.Name);
    }

    void Refresh()
    {
        var StudentName = GameDataManager.Instance.LoadCreatedUserDataFromAddUser().AsEnumerable().Reverse().ToList();
        if (!StudentName.SequenceEqual(rows.Select(row => row.Name)))
            OnloadRowData(StudentName);
        rows.ForEach(row => row.ShowWhetherActive());
        FitToRows();
        Addbtn.IsActive = rows.Count < ProfileRules.MostChildren;
        txt_MaxLimit.IsActive = !Addbtn.IsActive;
        HintImage.IsActive &= !ProfileRules.HasNamedAChild;
    }

    /// <summary>The board is as tall as the list of up to four rows, so that one child does not sit in an empty board.</summary>
    void FitToRows()
    {
        var listHeight = Math.Clamp(rows.Count, 1, RowsShown) * RowPitch - 6;
        var height = FullHeight - (RowsShown * RowPitch - 6 - listHeight);
        Node.Find("MainPanel")!.Size = new Vector2(Width, height);
        explanation.AnchoredPosition = new Vector2(0, height / 2 - 90);
        list.Size = new Vector2(list.Size.X, listHeight);
        list.Find("Scrollbar")!.Size = new Vector2(14, listHeight);
        list.AnchoredPosition = new Vector2(0, height / 2 - 116 - listHeight / 2);
        foreach (var node in footer)
            node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, -height / 2 + 74 - (node == HintImage ? 20 : 0));
    }

    void OnloadRowData(List<string> names)
    {
        var hasGrown = names.Count > rows.Count;
        var canDelete = names.Count > 1;

        // The rows of the children still listed are kept, with their pictures, and only a new child's row is built.
        // Each kept row stands for one name once, should a name ever be listed twice.
        var kept = new Dictionary<string, StudentDetailSet>();
        foreach (var row in rows)
        {
            if (row.CanDelete != canDelete || !names.Contains(row.Name) || !kept.TryAdd(row.Name, row))
                row.Node.Destroy();
        }

        rows = [.. names.Select(name => kept.Remove(name, out var row) ? row : new StudentDetailSet(name, canDelete, OnBoolChange))];
        foreach (var row in rows)
        {
            if (row.Node.Parent is null)
                OptionSelection.Add(row.Node);
            row.Node.BringToFront();
            foreach (var control in row.Controls)
                control.Get<Button>().Unlink();
        }

        for (var i = 0; i + 1 < rows.Count; i++)
        {
            var (above, below) = (rows[i], rows[i + 1]);
            Link(above.Delete, Direction.Right, below.Toggle);
            Link(below.Toggle, Direction.Left, above.Delete);
            foreach (var (upper, lower) in above.Controls.Zip(below.Controls))
            {
                Link(upper, Direction.Down, lower);
                Link(lower, Direction.Up, upper);
            }
        }

        if (hasGrown)
            OptionSelection.InParents<ScrollView>()!.NormalisedPosition = Vector2.UnitY;
    }
}
