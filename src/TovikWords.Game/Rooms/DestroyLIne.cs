/*
 * Writes a random word on a chalkboard and wipes it off again. Words builds hidden word nodes
 * whose letters are each a label under a grid of board-coloured dots. OnStartAnimation runs
 * DrawNumber, which hides the dots one by one under the chalk and starts Wipe on its last pass;
 * Wipe says the word and shows the dots again behind the duster. The two coroutines share NewList
 * and LastSlectedObject, and IsWriting refuses a new cycle until Wipe ends or the component is
 * disabled.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rooms;

/// <summary>
/// The chalkboard in Tovik's room: the chalk writes one of the child's words, dot by dot in a chalk colour, the word is said,
/// and the duster wipes it. The letters lie under covering dots; writing takes the dots away, wiping puts them back.
/// </summary>
public sealed class DestroyLIne : Component
{
    /// <summary>
    /// Word centres the strokes by subtracting 1 from their index, which fits three columns and no
    /// other number; the vertical offsets follow from Rows.
    /// </summary>
    const int Columns = 3;
    const int Rows = 4;
    static readonly Vector2 ChalkHome = new(156, -39);

    static readonly Colour[] lstOfColor = [Colour.Rgb(0xffffff), Colour.Rgb(0xffe339), Colour.Rgb(0x10edff)];

    readonly List<Node> NewList = [];
    /// <summary>
    /// Gets one entry per letter, but each entry is the same NewList instance, so DotList[0]
    /// already holds the dots of the whole word.
    /// </summary>
    readonly List<List<Node>> DotList = [];
    readonly SoundSource speaker = new();
    Colour _Currentcolor = lstOfColor[0];
    Node? chalkDust;

    public List<Node> ListOfBoardText { get; } = [];

    public Node? LastSlectedObject { get; private set; }

    public Node Chock { get; set; } = null!;

    public Node Duster { get; set; } = null!;

    public bool IsWriting { get; private set; }

    /// <summary>The board's words: some of the child's, each a row of letters under their dots.</summary>
    public static IEnumerable<Node> Words(Colour board)
    {
        SighWordsFill.Instance.GetSightWordsFromClass();
        return SighWordsFill.lstOfSightWords.Where(word => word.Length is > 0 and <= 6).Take(12).Select(word => Word(word, board)).ToList();
    }

    static Node Word(string word, Colour board)
    {
        const float width = 46;
        // Built in plain loops: queries over the word's letters or over numbers would be compiled on the room's opening frame.
        var letters = new Node[word.Length];
        for (var i = 0; i < word.Length; i++)
        {
            var strokes = new Node[Columns + 1];
            // The label has to stay child 0: CollectDots skips the first child and takes the rest
            // as strokes.
            strokes[0] = Node.Label("Letter", word[i].ToString(), new TextStyle(56, Colour.White) { IsBold = true });
            for (var stroke = 0; stroke < Columns; stroke++)
            {
                var dots = new Node[Rows];
                for (var dot = 0; dot < Rows; dot++)
                {
                    // A dot is one unit larger than its cell, so that neighbours overlap and the
                    // letter doesn't show through between them. It comes to about 16.3 by 17, at x
                    // -15.3, 0 or 15.3 and y 24, 8, -8 or -24.
                    dots[dot] = Node.Area($"Dot{dot}", width / Columns + 1, 64f / Rows + 1)
                        .With(new Image { Colour = board })
                        .At((stroke - 1) * width / Columns, (Rows - 1) * 32f / Rows - dot * 64f / Rows);
                }

                strokes[stroke + 1] = Node.Group($"Stroke{stroke}", dots);
            }

            letters[i] = Node.Area(word[i].ToString(), width, 64, strokes).At((i - (word.Length - 1) / 2f) * width, 0);
        }

        return Node.Group(word, letters).Hidden();
    }

    protected override void Created() => Node.With(speaker);

    /// <summary>One writing cycle, which a tap on the board starts.</summary>
    public void OnStartAnimation()
    {
        if (IsWriting || ListOfBoardText.Count == 0)
            return;
        Run(DrawNumber);
    }

    IEnumerator<Wait> DrawNumber()
    {
        IsWriting = true;
        _Currentcolor = lstOfColor[Stage.Random.Next(lstOfColor.Length)];
        var chalk = Chock.Find("Chock")!;
        chalk.Get<Image>().ColourTo(_Currentcolor, 0.5f);
        yield return 0.2f;
        LastSlectedObject?.Hide();
        LastSlectedObject = ListOfBoardText[Stage.Random.Next(ListOfBoardText.Count)];
        foreach (var letter in LastSlectedObject.Children)
            letter.Find("Letter")!.Get<Text>().Colour = _Currentcolor;
        LastSlectedObject.Show();
        CollectDots(LastSlectedObject);
        chalkDust = Chock.Spawn(RoomEffects.ChalkDust(_Currentcolor), new Vector2(10, 10)).At(-20, -20);
        chalk.Rotation = -31.14f;
        // The first pass covers the whole word, since DotList repeats one list; later passes find
        // the dots inactive and skip them without waiting. Three letters make 36 dots at 0.093
        // seconds each, about 3.3 seconds of writing.
        for (var i = 0; i < DotList.Count; i++)
        {
            for (var j = 0; j < DotList[i].Count; j++)
            {
                var dot = DotList[i][j];
                if (i == 0 && j == 0)
                    yield return Chock.MoveTo(ChalkPoint(dot), 0.5f);
                if (!dot.IsActive)
                    continue;
                Chock.AnchoredPosition = ChalkPoint(dot);
                dot.Hide();
                yield return 0.093f;
            }

            // Wipe runs as a coroutine of its own, so the chalk goes home while Wipe is still in
            // its 3.5-second pause.
            if (i + 1 == DotList.Count)
                Run(Wipe);
        }

        yield return 0.15f;
        Chock.MoveTo(ChalkHome, 0.5f);
    }

    Vector2 ChalkPoint(Node dot) => Chock.Parent!.FromCanvas(dot.CanvasPosition) + new Vector2(14, 20);

    void CollectDots(Node word)
    {
        NewList.Clear();
        DotList.Clear();
        foreach (var letter in word.Children)
        {
            NewList.AddRange(letter.Children.Skip(1).SelectMany(stroke => stroke.Children));
            DotList.Add(NewList);
        }
    }

    IEnumerator<Wait> Wipe()
    {
        Chock.Find("Chock")!.Rotation = 0;
        chalkDust?.Destroy();
        // Word named the group after the word itself, so the name finds the recording; without one
        // the word is wiped in silence.
        if (LastSlectedObject is { } word && AssetBundleManager.LoadAudioFromAssetBundle(word.Name.ToLowerInvariant()) is { } said)
            speaker.PlayOneShot(said);
        yield return 3.5f;
        Duster.Spawn(RoomEffects.ChalkDust(_Currentcolor), new Vector2(60, 20));
        var home = Duster.AnchoredPosition;
        var dots = NewList.ToList();
        // Each stop shows the dots less than 140 away from it: 130 reaches from -10 to 270, -130
        // from -270 to 10, and 0 goes over the middle again. The loop after this one shows any dot
        // the stops missed.
        foreach (var x in new[] { 130f, -130f, 0 })
        {
            yield return Duster.MoveTo(new Vector2(x, home.Y + 60), 0.35f, Ease.InOutSine);
            foreach (var dot in dots.Where(dot => MathF.Abs(Duster.Parent!.FromCanvas(dot.CanvasPosition).X - x) < 140))
                dot.Show();
        }

        foreach (var dot in dots)
            dot.Show();
        yield return Duster.MoveTo(home, 0.35f);
        IsWriting = false;
    }

    protected override void Disabled() => ResetAnimation();

    /// <summary>
    /// Both coroutines stop first, as either could go on moving the chalk or changing dots.
    /// IsWriting must be cleared here because a stopped Wipe doesn't reach its last line, and
    /// OnStartAnimation would go on refusing taps.
    /// </summary>
    void ResetAnimation()
    {
        Stop(DrawNumber);
        Stop(Wipe);
        IsWriting = false;
        chalkDust?.Destroy();
        Chock.AnchoredPosition = ChalkHome;
        Chock.Find("Chock")?.Rotation = 0;
        foreach (var dot in DotList.SelectMany(dots => dots))
            dot.Show();
    }
}
