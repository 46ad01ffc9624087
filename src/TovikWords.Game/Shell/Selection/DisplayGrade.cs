/*
 * Builds the page of one grade's words in two steps. The screen entry makes a page with an empty
 * grid and description, and whoever opens it must then call DisplayListOfWords with the grade, as
 * SelectGrade does. From then on Update scrolls the list from the keyboard.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Selection;

/// <summary>Lists the words of one grade.</summary>
sealed class DisplayGrade : Component
{
    readonly Node Content = Node.Grid("Content", 5, new Vector2(166, 62), new Vector2(10, 8)).Fitted().Pivoted(Anchor.Top)
        .At(Anchor.Top);
    readonly Node description = Ui.Body("Txt_Discription", "", 860, 44).At(0, 186);

    public static ScreenEntry Screen { get; } =
        new("DisplayGrade", () => new DisplayGrade().Build()) { FrameColour = FrameColour.Setting };

    public void DisplayListOfWords(string category)
    {
        var title = LocalizationExtention.GetTextFromID($"txt_{category}");
        // Replaces the general title that Build gave the page. The ribbon must hold exactly one
        // Text, or Single throws.
        Node.Find("MainPanel/Title")!.InChildren<Text>().Single().Value = title;
        description.Get<Text>().setFormattedTextWithID("txtWordsToLearn", new TextFormation("###", title));
        Content.Holding(SighWordsFill.Instance.GetListOfSightWordOfThisGrade(category)
            .Select((word, i) => ModeButton.Chip(word, 166, 0, 0, height: 56).Named($"Word_{i + 1}")));
    }

    protected override void Update()
    {
        // Both arrows held cancel out to 0. One arrow held for half a second moves the list 600 ×
        // 0.5 = 300 units.
        var arrows = (Stage.Input.IsDown(Key.Down) ? 1 : 0) - (Stage.Input.IsDown(Key.Up) ? 1 : 0);
        if (arrows != 0 && KeyboardNavigationController.isKeyBoardNavigation)
            Content.InParents<ScrollView>()!.MoveBy(new Vector2(0, arrows * 600 * Stage.Clock.Delta));
    }

    Node Build() =>
        SelectionPage.Build(LocalizationExtention.GetTextFromID("txt_choose_grades"), new Vector2(1000, 560), closeAfter: 0.2f,
        description, Ui.ScrollList("Words", 900, 384, Content).At(0, -36)).With(this);
}
