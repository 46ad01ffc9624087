using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>Asks for a new child's name. The new child becomes the active one.</summary>
public sealed class AddUserPopupScript() : NamePopup(Say("txt_name_add"))
{
    public static ScreenEntry Screen { get; } =
        new("AddUserDetails", () => new AddUserPopupScript().BuildScreen(Say("txt_children_add")))
        {
            FrameColour = FrameColour.Setting,
        };

    protected override string? Accept(string name)
    {
        ProfileRules.NoteChildNamed();
        if (GameDataManager.Instance.IsStudentAddAlready(name) && !SafeNames.IsReserved(name))
            After(0.5f, () => ClearIfStill(name));
        if (ProfileRules.Objection(name) is { } objection)
            return objection;
        if (!GameDataManager.Instance.CreateNewStudent(name))
            return "txt_name_not_saved";
        GameDataManager.OnChangeUser.Raise(name);
        return null;
    }

    void ClearIfStill(string name)
    {
        if (InputField.Value == name)
            InputField.Value = "";
    }
}
