/*
 * Plays the parental gate: a question is drawn, digits are typed by tap or key, and a right answer
 * leads on while a wrong one keeps the gate open. Some tests solve the question as shown on the
 * screen, others read the expected digits from the driver's Question. A listener added to
 * GrownUpGate.Passed records which target was let through, and StackManager shows what lies on top
 * at a given frame.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Gate;

namespace TovikWords.Game.Tests.Parents;

public class GateTests
{
    static readonly string[] Words = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>
    /// The stored number picks the kind of question and must be set before the gate opens. The
    /// values 0 and 9 name no kind of their own and give the number words, as 1 does.
    /// </summary>
    [Theory]
    [InlineData(1, ", ")]
    [InlineData(2, " + ")]
    [InlineData(3, " - ")]
    [InlineData(4, " x ")]
    [InlineData(0, ", ")]
    [InlineData(9, ", ")]
    public void EveryKindRefusesAWrongAnswerAndAdmitsTheRightOne(int storedKind, string sign)
    {
        using var game = new GameDriver(new DriverOptions { Seed = storedKind });
        StoredSettings.Current.Set("GrownUpNumtype", storedKind);
        game.ReachMainScreen();
        game.TapAndSettle("Btn_Settings");
        var shown = game.Find("Question").Get<Text>().Plain;
        Assert.Contains(sign, shown);
        var answer = Solve(shown);

        game.Heard();
        // Only the last digit is changed, so the wrong answer has the full length and is really
        // judged: 12 becomes 10, and 10 becomes 11.
        game.TapDigits(answer[..^1] + (answer[^1] == '0' ? '1' : '0'));
        var box = game.Find("InputArea").Children[0];
        var swing = 0f;
        // Follows the first answer box for 30 frames, half a second, and keeps its widest sideways
        // swing, because a single reading could catch it near the middle of its shake.
        for (var frame = 0; frame < 30; frame++, game.Wait(1 / 60f))
            swing = MathF.Max(swing, MathF.Abs(box.Nudge.X));
        game.Wait(2);
        Assert.Equal(GrownUpGate.ScreenName, game.Top);
        Assert.Contains("wrong", game.Heard());
        Assert.InRange(swing, 12, 20);

        game.TapDigits(answer);
        game.WaitFor("Setting_ScreenNew");
        Assert.DoesNotContain(GrownUpGate.ScreenName, StackManager.Instance.OpenScreens);
    }

    [Fact]
    public void TheAreaIsBuiltUnseenWhileTheGateStaysAFrameLongerThenShownWholeAsTheGateGoes()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        game.TapAndSettle("Btn_Settings");
        // The gate is fetched before the answer is typed, as PeekScreen returns the area
        // afterwards.
        var gate = StackManager.Instance.PeekScreen()!;
        game.TapDigits(game.Question.cmprDigit);
        game.WaitUntil(() => game.Top == Setting_Panel_New.ScreenName, within: 1);
        var area = StackManager.Instance.PeekScreen()!;
        Assert.Equal(0, area.Alpha);
        Assert.True(gate.Exists() && gate.IsActiveInHierarchy);

        game.Frames();
        Assert.Equal(1, area.Alpha);
        Assert.False(gate.Exists());
    }

    [Fact]
    public void TheKeyboardTypesAndDeletesAndOnlyARightAnswerIsAnnounced()
    {
        using var game = new GameDriver();
        List<ConstantData.ScreenToOpen> passed = [];
        game.ReachMainScreen();
        GrownUpGate.Passed.Add(passed.Add);
        GrownUpGate.Open(ConstantData.ScreenToOpen.certificate);
        game.Wait(1);
        game.TapAndSettle("Btn_Close");
        Assert.Empty(passed);

        GrownUpGate.Open(ConstantData.ScreenToOpen.WoodenToyStore);
        game.Wait(1);
        Assert.Equal(GateKind.Addition, game.Question.Kind);
        // A wrong digit is typed and deleted first; if Backspace failed, the leading 0 would spoil
        // the answer.
        game.Key(Key.Digit0);
        game.Key(Key.Backspace);
        foreach (var digit in game.Question.cmprDigit)
            game.Key(Key.Digit0 + (digit - '0'));
        game.WaitFor("MainScreen");
        Assert.Equal([ConstantData.ScreenToOpen.WoodenToyStore], passed);
    }

    [Fact]
    public void AProductIsNeverASquare()
    {
        var random = new Random(1);
        var answers = Enumerable.Range(0, 200)
            .Select(_ => GateQuestion.Draw(GateKind.Multiplication, random, id => id).cmprDigit);
        // These are the products of two different factors from 2 to 5. Squares such as 9 or 16
        // would show up as extra values.
        Assert.Equal([6, 8, 10, 12, 15, 20], answers.Select(int.Parse).Distinct().Order());
    }

    /// <summary>
    /// Sums are recognised by their sign between blanks. Other questions are lists of number words,
    /// each turned into its index in Words, so "Three, Seven" gives 37.
    /// </summary>
    static string Solve(string question) => question.Split(' ') switch
    {
        [var a, "+", var b, "="] => $"{int.Parse(a) + int.Parse(b)}",
        [var a, "-", var b, "="] => $"{int.Parse(a) - int.Parse(b)}",
        [var a, "x", var b, "="] => $"{int.Parse(a) * int.Parse(b)}",
        _ => string.Concat(question.Split(", ").Select(word => Array.IndexOf(Words, word))),
    };
}
