/*
 * Confirms and carries out the deletion of one child. Open spawns the registered screen and hands
 * the name to the component on it, which writes it into the question. Nothing is deleted until Yes
 * is tapped, and a deletion that fails leaves the popup open with a failure text in place of the
 * question.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>Asks before a child, and all that the child has earned, is deleted.</summary>
public sealed class DeleteUserDataPopup : Component
{
    readonly Node message = Ui.Body("Text", "", 400, 150).At(66, 30);
    string? child;

    public static ScreenEntry Screen { get; } =
        new("DeleteUserFromGame", () => new DeleteUserDataPopup().Build()) { FrameColour = FrameColour.Setting };

    public static void Open(string child) =>
        StackManager.Instance.SpawnUIScreen(Screen.Name)?.Get<DeleteUserDataPopup>().AskAbout(child);

    Node Build()
    {
        var keep = Ui.TextButton("Btn_No", Hue.Leaf, Say("txt_delete_no"), 230).At(-130, -112).OnTapGoBack();
        return Dialog(Say("txt_delete_title"), 660, 400,
                Ui.RoundIcon("Icon", Hue.Coral, "icons/bin", 110).At(-210, 30),
                message,
                keep,
                Ui.TextButton("Btn_Yes", Hue.Coral, Say("txt_delete_yes"), 230).At(130, -112).OnTap(OnYesBtnClick, lockFor: 0.5f))
            .With(this, new ExplicitKeyboardNavigation(keep));
    }

    void AskAbout(string name)
    {
        child = name;
        message.Get<Text>().setFormattedTextWithID("txtDeleteProfileConfirm", new TextFormation("###", name));
    }

    void OnYesBtnClick()
    {
        // Compared before the deletion, so that the result does not depend on what OnDeleteXml
        // does to CurrentActiveFile.
        var wasActive = child == GameDataManager.CurrentActiveFile;
        if (child is null || !GameDataManager.Instance.OnDeleteXml(child))
        {
            message.Get<Text>().setTextWithID("txt_delete_failed");
            return;
        }

        // The name is read afresh, so listeners get whichever child is active once the deletion is
        // done.
        if (wasActive)
            GameDataManager.OnChangeUser.Raise(GameDataManager.CurrentActiveFile);
        StackManager.Instance.GoBackFrom(Node);
    }
}
