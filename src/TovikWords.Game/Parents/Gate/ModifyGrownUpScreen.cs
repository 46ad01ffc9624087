/*
 * Builds a dialog with a card for each kind of gate question and a sample below them. Tapping a
 * card stores its kind through GateQuestion.ChosenKind, and ShowChoice then reads that setting
 * back to set the ticks and the sample. The choice itself is held only in the setting, not in a
 * field here.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Gate;

/// <summary>Where the parents choose the kind of question that the gates ask.</summary>
public sealed class ModifyGrownUpScreen : Component
{
    // By the kind's place in the list of kinds: generic code made for the kinds would be compiled on the frame that opens
    // this screen.
    readonly Node[] ticks = new Node[GateQuestion.Kinds.Length];
    readonly Node sample = Node.Label("Sample", "", new TextStyle(44, Palette.Ink), 520).At(0, -12);

    public static ScreenEntry Screen { get; } =
        new("ModifyGrownUpScreen", () => new ModifyGrownUpScreen().Build()) { FrameColour = FrameColour.Setting };

    /// <summary>
    /// Building leaves the sample text empty, so the stored choice is applied whenever the screen
    /// is enabled.
    /// </summary>
    protected override void Enabled() => ShowChoice();

    Node Build()
    {
        var options = new List<Node>(ticks.Length);
        // Option fills ticks[i] through its out argument, so all cards must exist before
        // ShowChoice runs.
        for (var i = 0; i < ticks.Length; i++)
            options.Add(Option(i));
        return Dialog(Say("txt_gate_kind_title"), 720, 480,
                Note("Explanation", Say("txt_gate_kind_body"), 620).At(0, 140),
                Node.Grid("Options", 2, new Vector2(304, 76), new Vector2(12, 12), options).At(0, 26),
                Well("SamplePanel", 620, 116, Note("Caption", Say("txt_gate_kind_example"), 400).At(0, 34), sample).At(0, -134))
            .With(this, new ExplicitKeyboardNavigation(options));
    }

    Node Option(int index)
    {
        // The enum member's name forms both ids: Addition gives "Btn_Addition" and
        // "txt_gate_kind_Addition", so renaming a member changes the text looked up.
        var (kind, name) = (GateQuestion.Kinds[index], GateQuestion.Kinds[index].ToString());
        var socket = TickSocket("Socket", out ticks[index]).At(Anchor.Left, 42, 2);
        return Card("Btn_" + name, 304, 76, socket, Line("Text", Say("txt_gate_kind_" + name), 26, 210, 78, 3)).OnTap(() =>
        {
            GateQuestion.ChosenKind = kind;
            ShowChoice();
        });
    }

    void ShowChoice()
    {
        for (var i = 0; i < ticks.Length; i++)
            ticks[i].IsActive = GateQuestion.Kinds[i] == GateQuestion.ChosenKind;
        // Samples use fixed numbers, so Addition shows "5 + 2 =" each time.
        sample.Get<Text>().Value = GateQuestion.Sample(GateQuestion.ChosenKind, Say).Prompt;
    }
}
