/*
 * Builds the page of grade cards, with the switch for random word order below them. A tap on a
 * card goes through GradeChoice.Toggle and then redraws the card from the stored state, while its
 * details button opens DisplayGrade and hands it the grade. The page turns invisible while another
 * screen is on top. A helping hand sits on the first card until a details button has been tapped,
 * which HelpKey records in the settings.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Selection;

/// <summary>The screen on which a grown-up picks the child's grades, and whether words come in order.</summary>
sealed class SelectGrade : Component
{
    const string HelpKey = "HelpForDisplayGrade";
    /// <summary>
    /// GradeCard takes a hue by the grade's index, so there must be at least as many hues as
    /// GradeChoice.Grades; both have six.
    /// </summary>
    static readonly Hue[] Hues = [Hue.Coral, Hue.Amber, Hue.Leaf, Hue.Teal, Hue.Blue, Hue.Plum];

    readonly Node HandClick = Ui.HelpHand("HandClick").At(26, -56).Ordered(1).Hidden();

    public static ScreenEntry Screen { get; } =
        new("SelectGrade", () => new SelectGrade().Build()) { FrameColour = FrameColour.Setting };

    /// <summary>
    /// The page stays in place and only turns transparent, so it needs no rebuilding when it is on
    /// top again. The first selectable is chosen anew on each event, whichever screen is on top.
    /// </summary>
    protected override void Enabled() => Listen(StackManager.OnScreenStatusUpdatedEvent, (_, top) =>
    {
        Node.Alpha = top == Node.Name ? 1 : 0;
        Node.Get<ExplicitKeyboardNavigation>().SelectFirstSelectable();
    });

    protected override void Started()
    {
        StoredSettings.Current.Set("isShowGradeAnyTimeInGame", 1);
        HandClick.IsActive = StoredSettings.Current.GetInt(HelpKey) == 0;
        HandClick.Get<HelpHand>().ClickHint();
    }

    static string Text(string id) => LocalizationExtention.GetTextFromID(id);

    static Node RandomOrder()
    {
        var toggle = Ui.Toggle("Btn_Random", ConstantData.isRandomSightWord);
        toggle.Get<Toggle>().Changed.Add(isOn =>
        {
            AudioManager.Instance.PlayButtonClickSound();
            ConstantData.isRandomSightWord = isOn;
            // Stored the other way round from the field: 0 stands for on and 1 for off.
            GameDataManager.Instance.SetPrefsValue("isRandomSightWord", isOn ? 0 : 1);
        });
        return Node.Row("RandomOrder", 20, Node.Label("Label", Text("txt_random_order"), new TextStyle(30, Palette.Ink)).Fitted(),
            toggle);
    }

    Node Build() => SelectionPage.Build(Text("txt_choose_grades"), new Vector2(1000, 560), closeAfter: 0.2f,
        Node.Grid("Grades", 3, new Vector2(284, 164), new Vector2(18, 14), GradeChoice.Grades.Select(GradeCard)).At(0, 34),
        RandomOrder().At(0, -190)).With(this);

    Node GradeCard(string grade, int index)
    {
        var hue = Hues[index];
        var words = SighWordsFill.Instance.GetListOfSightWordOfThisGrade(grade);
        var tick = Ui.RoundIcon("Enable", Hue.Leaf, "icons/tick", 52).At(Anchor.BottomLeft, 46, 52);
        var details = Ui.RoundButton("Btn_MoreDetails", Hue.Sun, "icons/zoom", 56).At(Anchor.BottomRight, -46, 52)
            .Holding(index == 0 ? HandClick : null).OnTap(() => OnBtnMoreDetails(grade), lockFor: 0.5f);
        var card = Ui.Slab($"Btn_{grade}", hue, 0, 0,
            Node.Label("Name", Text($"txt_{grade}"), Ui.Lettering(38, hue), 246).At(0, 38),
            Node.Label("Count", Text("txt_word_count").Replace("###", $"{words.Count}"), new TextStyle(25, Palette.Ink), 120)
                .At(0, -28),
            Node.Art("Disable", "shell/dot").Sized(46, 46).At(Anchor.BottomLeft, 46, 52), tick, details);
        Show();
        return card.OnTap(
            () =>
            {
                GradeChoice.Toggle(grade);
                Show();
            },
            lockFor: 0.5f);

        // Reads the state back rather than flipping the tick, because Toggle leaves the last grade
        // on: with only PreK on, a tap on PreK changes neither the tick nor the grey.
        void Show() => card.Get<Image>().IsGrey = !(tick.IsActive = GradeChoice.IsGradeOn(grade));
    }

    void OnBtnMoreDetails(string grade)
    {
        HandClick.Hide();
        StoredSettings.Current.Set(HelpKey, 1);
        StackManager.Instance.SpawnUIScreen(DisplayGrade.Screen.Name)?.Get<DisplayGrade>().DisplayListOfWords(grade);
    }
}
