using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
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

    // The new child's file is flushed to the disk on another thread, so that the frame does not wait for it; the popup
    // closes, or says that it was not saved, once the disk has answered.
    protected override Task<string?> Accept(string name)
    {
        ProfileRules.NoteChildNamed();
        if (GameDataManager.Instance.IsStudentAddAlready(name) && !SafeNames.IsReserved(name))
            After(0.5f, () => ClearIfStill(name));
        if (ProfileRules.Objection(name) is { } objection)
            return Task.FromResult<string?>(objection);
        var answer = new TaskCompletionSource<string?>();
        GameDataManager.Instance.CreateNewStudentSoon(name, isStored =>
        {
            // Nothing is tapped until the new child's settings are in force, as when the file was written in the tap's frame.
            if (isStored)
            {
                GameDataManager.OnChangeUser.Raise(name);
                InputController.Lock(GameDataManager.StudentDataDelay + 0.1f);
            }

            answer.SetResult(isStored ? null : "txt_name_not_saved");
        });
        return answer.Task;
    }

    void ClearIfStill(string name)
    {
        if (InputField.Value == name)
            InputField.Value = "";
    }
}
