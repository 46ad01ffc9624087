/*
 * Takes a parent's text and passes it to FeedbackPost, which sends it to a server or saves it to a
 * file. Build lays out the form and starts Send on a tap, and Send waits for the post without
 * blocking the screen. Sent is raised only on success; a failure changes the note and shakes it.
 * The button, field and spinner all follow isSending and the field's text through ShowState.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Rating;

/// <summary>A box to write in and a button that sends it, once. When that fails the text stays, to be sent again.</summary>
sealed class FeedbackForm : Component
{
    const float Width = 570;
    const int LongestText = 2000;

    readonly Node input = Ui.TextField("InputField", GetTextFromID("txtFeedbackPlaceholder"), Width, 156, isMultiline: true);
    readonly Node note = Ui.Body("Note", GetTextFromID(NoteId), 350, 74, Anchor.Left);
    readonly Node spinner = Ui.Spinner("Spinner").Hidden();
    readonly Node send = Ui.TextButton("Btn_Send", Hue.Leaf, GetTextFromID(SendId), 200, 74, "icons/mail");
    /// <summary>
    /// True from the tap until the post is done. ShowState has to run after every change to it, or
    /// the form would show the old state.
    /// </summary>
    bool isSending;

    public Signal<FeedbackOutcome> Sent { get; } = new();

    /// <summary>
    /// The wording depends on whether there is a server, so that the parent knows beforehand if the
    /// text will be sent or saved.
    /// </summary>
    static string NoteId => FeedbackPost.HasServer ? "txtFeedbackWillSend" : "txtFeedbackWillSave";

    static string SendId => FeedbackPost.HasServer ? "txtFeedbackSend" : "txtFeedbackSave";

    TextField Field => input.Get<TextField>();

    public Node Build(string name)
    {
        var noteText = note.Get<Text>();
        noteText.Style = noteText.Style with { Size = 20 };
        Field.CharacterLimit = LongestText;
        return Node.Group(name,
            Node.Label("Question", GetTextFromID("txtFeedbackQuestion"), new TextStyle(34, Palette.Ink), Width).At(0, 128),
            input.At(0, 16),
            note.At(-108, -114),
            send.At(185, -116).OnTap(() => Run(Send)),
            spinner.At(185, -112)).With(this);
    }

    protected override void Enabled()
    {
        Listen(Field.Changed, _ => ShowState());
        // Changed tells only of later edits, so the state is set once here for the text that is
        // there already.
        ShowState();
    }

    void ShowState()
    {
        // Text of nothing but spaces counts as empty and leaves the button dim and dead.
        var canSend = !isSending && !string.IsNullOrWhiteSpace(Field.Value);
        send.Get<Button>().IsInteractable = canSend;
        send.Alpha = canSend ? 1 : 0.4f;
        Field.IsInteractable = !isSending;
        spinner.IsActive = isSending;
    }

    IEnumerator<Wait> Send()
    {
        isSending = true;
        ShowState();
        // Takes away the message of an earlier failure before the new try.
        ShowNote(NoteId, Palette.Ink);
        var post = FeedbackPost.PostUserFeedback(Field.Value, LocaleManager.Instance.currentLocale.languageName);
        // Keeps the spinner up for a moment even when a save is done at once. The result is read
        // only after the task has completed, so reading it does not block.
        yield return 0.5f;
        yield return Wait.Until(() => post.IsCompleted);
        isSending = false;
        ShowState();
        // Delivered and Saved both count as success, and whoever listens to Sent learns which it
        // was.
        if (post.Result != FeedbackOutcome.Failed)
        {
            Sent.Raise(post.Result);
            yield break;
        }

        ShowNote(FeedbackPost.HasServer ? "txtFeedbackNotSent" : "txtFeedbackNotSaved", Hue.Coral.Outline);
        note.Shake(0.4f, new Vector2(8, 0));
    }

    void ShowNote(string textId, Colour colour)
    {
        var text = note.Get<Text>();
        text.setTextWithID(textId);
        // Only the colour changes; the size of 20 that Build set stays.
        text.Style = text.Style with { Colour = colour };
    }
}
