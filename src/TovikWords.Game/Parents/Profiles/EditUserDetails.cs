/*
 * Renames a child through the shared name popup. Open sets OldName just after spawning the screen,
 * and Started then copies it into the field, so it has to be set by then. Confirming leads through
 * Accept to Renamed, whose answer is ready at once.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>Gives a child another name.</summary>
public sealed class EditUserDetails() : NamePopup(Say("txt_name_save"))
{
    string OldName = GameDataManager.CurrentActiveFile;

    public static ScreenEntry Screen { get; } =
        new("EditUserDetails", () => new EditUserDetails().BuildScreen(Say("txt_name_rename")))
        {
            FrameColour = FrameColour.Setting,
        };

    public static void Open(string child) =>
        StackManager.Instance.SpawnUIScreen(Screen.Name)?.Get<EditUserDetails>().OldName = child;

    protected override void Started()
    {
        InputField.Value = OldName;
        base.Started();
    }

    protected override Task<string?> Accept(string name) => Task.FromResult(Renamed(name));

    string? Renamed(string name)
    {
        // Checked before Objection, which would look the unchanged name up among those already in
        // use.
        if (name == OldName)
            return null;
        if (ProfileRules.Objection(name) is { } objection)
            return objection;
        ProfileRules.NoteChildNamed();
        return GameDataManager.Instance.RenameStudent(name, OldName) ? null : "txt_name_not_saved";
    }
}
