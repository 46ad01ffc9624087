/*
 * Runs the sentence puzzle that comes between two gaps of ice. OnFunActivityCompleted flashes the
 * screen white and runs SetUI, which deals a sentence, spreads its words over shuffled logs and
 * reveals zones and logs. OnObjectDropped then counts the right drops and settles those logs; the
 * last one runs SentenceBuilt, which reads the sentence aloud and returns to the ice through
 * OnTovikReached and OpenActivityScene. logTexts, mappedDroppingIndexes and placed are indexed by
 * the word's place in the sentence and must be replaced together. The hand hint, the item's action
 * and the bobbing run on timers of their own beside this path.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Jumping;

// The word logs: a sentence of three or four words to build on a board, between one gap of ice and the next.
public sealed partial class TovikJumpingMode_GamePlay
{
    const float ItemWait = 10;
    const float PanelAside = -800;
    const bool Both3And4 = true;

    static readonly Emitter Twinkles = new("particles/twinkle")
    {
        Colours = ParticleSpawner.Gold,
        Size = (18, 38),
        Drag = 2,
        FromEdge = true,
        Burst = 40,
        Speed = (20, 140),
    };

    static readonly ParticleEffect WhiteTransitionStars = new("stars_transition", Twinkles);

    static readonly ParticleEffect SnowFlurry = new("snow_flurry", new Emitter("particles/dot")
    {
        Colours = [Colour.White, Hue.Blue.Light],
        Size = (8, 18),
        FromEdge = true,
        Burst = 60,
        Speed = (30, 120),
        Gravity = 60,
        Life = (1.2f, 2.2f),
    });

    static readonly ParticleEffect TovikReachedStars = new("tovik_reached", new Emitter("particles/star")
    {
        Colours = Palette.Rainbow,
        Size = (22, 40),
        Spin = 240,
        Drag = 2.5f,
        Gravity = 160,
        Burst = 26,
        Speed = (160, 420),
    });

    readonly LogGates logGates = new();
    readonly LengthBalance balance = new();
    SentencePool pool3 = null!;
    SentencePool pool4 = null!;
    int activeLogsCount = 3;
    string[] logTexts = [];
    /// <summary>
    /// For each word of the sentence, the index of the log that carries it.
    /// </summary>
    int[] mappedDroppingIndexes = [];
    bool[] placed = [];
    int correctDroppedLogsCount;
    /// <summary>
    /// -1 until the first item is picked, so the first draw can't count as a repeat.
    /// </summary>
    int selectedItemIndex = -1;
    bool isHandHelpCompleted;
    /// <summary>
    /// Goes up 3.5 s after the first sentence is laid out, and from then on the log and zone
    /// animators are sent their entry and reset triggers.
    /// </summary>
    bool isResetSettingsPlayed;
    bool isLogSceneShown;
    Node? handHelp;

    /// <summary>The words of the sentence being built, in order.</summary>
    public IReadOnlyList<string> SentenceWords => logTexts;

    /// <summary>The logs still to be placed, with the zone that each belongs on, while the logs take a drag.</summary>
    public IEnumerable<(Node Log, Node Zone)> OpenLogs =>
        from log in board.Logs.Logs.Take(activeLogsCount)
        let drag = log.Get<DraggableLogObject>()
        where isLogSceneShown && drag.IsRunning && LogPanel.ImgOf(log).IsActive && !log.IgnoresPointer && drag.correctDropZone is not null
            && logGates.CanInput
        select (log, drag.correctDropZone!);

    public bool IsHandHelpShown => handHelp.Exists();

    /// <summary>The word logs are out, from the flash that brings them to the flash that takes them away.</summary>
    public bool IsLogSceneShown => isLogSceneShown;

    /// <summary>Every log of the sentence is on its zone.</summary>
    public bool IsSentenceBuilt => isLogSceneShown && placed.Length > 0 && placed.All(isPlaced => isPlaced);

    public IReadOnlyList<Node> GetAllDropZones() => board.Logs.Zones;

    void InitializeSentenceIndexes()
    {
        // Both ends count, so there are 44 sentences of three words and 43 of four. The two ranges
        // must match the word counts of the Sentence_ texts.
        pool3 = new SentencePool(1, 44, Random);
        pool4 = new SentencePool(45, 87, Random);
        foreach (var node in board.Logs.Logs.Concat(board.Logs.Zones))
            LogPanel.ImgOf(node).Hide();
        board.Logs.Panel.AnchoredPosition = new Vector2(PanelAside, 0);
    }

    /// <summary>From the ice to the word logs: a white flash, and a new sentence behind it.</summary>
    public void OnFunActivityCompleted(float delay)
    {
        // Raised before the delay, so the log scene counts as shown while the ice is still in
        // view.
        isLogSceneShown = true;
        Chrome.SoundButton.Hide();
        After(delay, () =>
        {
            Flash();
            // The steps are timed to the flash, which is fully white from 0.35 s to 0.65 s: the
            // board is shown at 0.5 s and the panel slides into place just as the white starts to
            // fade.
            After(0.2f, () => Run(SetUI));
            After(0.5f, () =>
            {
                board.Logs.Node.Show();
                board.Logs.Node.FadeTo(1, 0.3f);
            });
            After(0.65f, () =>
            {
                board.Logs.Panel.AnchoredPosition = Vector2.Zero;
                PlayTransitionStars();
            });
        });
    }

    /// <summary>The sentence is built: back to the ice through a white flash, where the animal may do its trick.</summary>
    public void OnTovikReached()
    {
        After(1, () =>
        {
            Flash();
            // 0.65 s is the flash's 0.35 s rise plus its 0.3 s hold, so the scenes change at the
            // last fully white moment.
            After(0.65f, OpenActivityScene);
        });
    }

    void OpenActivityScene()
    {
        board.Logs.Node.Alpha = 0;
        board.Logs.Node.Hide();
        board.Logs.Panel.AnchoredPosition = new Vector2(PanelAside, 0);
        isLogSceneShown = false;
        // A performing item is built again in the world, because the one on the log board is
        // destroyed with the board's other items.
        var performs = LogItems.Performs(selectedItemIndex);
        board.Logs.Items.DestroyChildren();
        PlayTransitionStars();
        if (performs)
        {
            // It stays on the island, which the lion then leaves behind.
            var item = World.Add(LogItems.Build(selectedItemIndex));
            item.CanvasPosition = board.ActivityPlace.CanvasPosition;
            item.Get<Animator>().Play("Item_Action");
            After(3.2f, () => item.FadeTo(0, 0.4f).OnComplete(item.Destroy));
        }

        // The logs are reset after the board is hidden, so the child doesn't see them jump back.
        After(1, () => Run(ResetTheUI));
        // A performing item gets 1.8 s before the lion goes on, and fades only at 3.2 s, when he
        // is already under way. The repeat button follows 0.8 s after the move in both cases.
        After(performs ? 1.8f : 0.6f, ContinueOnTheIce);
        After(performs ? 2.6f : 1.4f, Chrome.OfferRepeat);
    }

    IEnumerator<Wait> SetUI()
    {
        correctDroppedLogsCount = 0;
        // The grids must be on while the number of cells changes, and the waits for the end of the
        // frame let each layout settle before the next step uses it.
        SetGrids(true);
        yield return Wait.EndOfFrame;
        if (Both3And4)
            activeLogsCount = balance.Draw(Random);
        board.Logs.Logs[3].IsActive = board.Logs.Zones[3].IsActive = activeLogsCount == 4;
        yield return Wait.EndOfFrame;
        board.Logs.SetCells(activeLogsCount);
        SetTextsData();
        yield return Wait.EndOfFrame;
        SetTextInUI();
        Run(EnableAndDisableAnimators, 1.5f);
        board.Logs.Items.DestroyChildren();
        yield return 0.5f;

        selectedItemIndex = NextItem();
        var item = board.Logs.Items.Add(LogItems.Build(selectedItemIndex));
        Restart(ItemTimer);
        item.Spawn(ParticleSpawner.StarBurst, new Vector2(120, 120)).Named("Item_Appear");
        // A child with no finished sentence gets the hand after 3.25 s, and again after drops. One
        // who has finished a sentence before gets it after 10 s, and drops schedule no more.
        var hasPlayedBefore = StoredSettings.Current.GetInt(RoundsKey) != 0;
        isHandHelpCompleted = hasPlayedBefore;
        After(hasPlayedBefore ? 10 : 3.25f, SetHandHelp);
        StopIdleAnimationOfLogs("");
        yield return 3;
        isResetSettingsPlayed = true;
    }

    int NextItem()
    {
        // A repeat of the last item moves on to the next name, wrapping at the end: with 2 last
        // time, a draw of 2 gives 3. That neighbour is therefore twice as likely as it would be in
        // an even draw. There must be more than one name for this to avoid a repeat.
        var index = Random.Next(LogItems.Names.Length);
        return index == selectedItemIndex ? (index + 1) % LogItems.Names.Length : index;
    }

    void SetTextsData()
    {
        var id = activeLogsCount == 3 ? pool3.Next(Random) : pool4.Next(Random);
        logTexts = JumpingRules.WordsOf(LocalizationExtention.GetTextFromID($"Sentence_{id}"));
        // The text decides over the drawn length. If four words come where three were wanted, the
        // mismatch is logged and the count becomes four; words beyond LogPanel.MostWords are cut.
        // The logs and zones are then switched on again to match.
        if (logTexts.Length != activeLogsCount)
            Stage.Log($"Sentence_{id} has {logTexts.Length} words where {activeLogsCount} were wanted.");
        activeLogsCount = Math.Clamp(logTexts.Length, 1, LogPanel.MostWords);
        logTexts = [.. logTexts.Take(activeLogsCount)];
        for (var i = 0; i < LogPanel.MostWords; i++)
            board.Logs.Logs[i].IsActive = board.Logs.Zones[i].IsActive = i < activeLogsCount;
    }

    void SetTextInUI()
    {
        // Zones keep the order of the sentence and only the logs are shuffled. With [2, 0, 1],
        // word 0 is on log 2, word 1 on log 0 and word 2 on log 1.
        mappedDroppingIndexes = [.. Random.Shuffled(Enumerable.Range(0, activeLogsCount))];
        placed = new bool[activeLogsCount];
        for (var i = 0; i < activeLogsCount; i++)
        {
            var (zone, log) = (board.Logs.Zones[i], board.Logs.Logs[mappedDroppingIndexes[i]]);
            LogPanel.TextOf(zone).Value = InChildsCase(logTexts[i]);
            LogPanel.TextOf(log).Value = InChildsCase(logTexts[i]);
            var drag = log.Get<DraggableLogObject>();
            drag.correctDropZone = zone;
            // Keeps the word as the sentence has it, marks included; Spoken strips those before
            // its clip is played.
            drag.wordName = logTexts[i];
        }
    }

    IEnumerator<Wait> EnableAndDisableAnimators(float delay)
    {
        yield return delay;
        // The nodes are switched on with their images hidden, so the grids can place them unseen
        // before Reveal brings them in one by one.
        foreach (var node in board.Logs.Zones.Take(activeLogsCount).Concat(board.Logs.Logs.Take(activeLogsCount)))
        {
            node.Show();
            LogPanel.ImgOf(node).Hide();
        }

        yield return 0.15f;
        // The layouts go off before the logs can be dragged or tweened, so that they don't compete
        // for the logs' positions.
        SetGrids(false);
        foreach (var log in board.Logs.Logs.Take(activeLogsCount))
            log.Get<DraggableLogObject>().Rest();
        yield return 0.15f;
        foreach (var zone in board.Logs.Zones.Take(activeLogsCount))
        {
            Reveal(zone);
            yield return 0.1f;
        }

        yield return 0.5f;
        foreach (var log in Random.Shuffled(board.Logs.Logs.Take(activeLogsCount)))
        {
            Reveal(log);
            PlayClip(GameSounds.Alphabates_appear(log.SiblingIndex));
            yield return 0.1f;
        }

        PlayIdleAnimationOfLogs();

        void Reveal(Node node)
        {
            LogPanel.ImgOf(node).Show();
            node.Get<Animator>().IsEnabled = true;
            // In the first sentence the last of four logs is revealed about 3.0 s after the
            // layout, before the flag goes up at 3.5 s, so no entry trigger is sent then.
            if (isResetSettingsPlayed)
                node.Get<Animator>().SetTrigger("EntryAnim");
        }
    }

    void SetGrids(bool isOn) =>
        board.Logs.LogGrid.Get<GridLayout>().IsEnabled = board.Logs.ZoneGrid.Get<GridLayout>().IsEnabled = isOn;

    IEnumerator<Wait> ItemTimer()
    {
        // A drop stops this wait and only a wrong one starts it again, so the item acts after ten
        // seconds without a drop or after the last mistake.
        yield return ItemWait;
        board.Logs.Items.InChildren<Animator>().FirstOrDefault()?.SetTrigger("Item_Action");
    }

    /// <summary>A log has been dropped on a zone: rightly, and it stays there; or on another word's zone.</summary>
    internal void OnObjectDropped(bool isCorrect, string wordName, DraggableLogObject log)
    {
        Stop(ItemTimer);
        var isComplete = false;
        if (isCorrect)
        {
            // Counted before Settle, which picks its sound by this number.
            correctDroppedLogsCount++;
            // Turns the log back into its word: with [2, 0, 1], log 0 is found at place 1 and so
            // carries word 1. This relies on a log's sibling index being its index in
            // board.Logs.Logs.
            var word = Array.IndexOf(mappedDroppingIndexes, log.Node.SiblingIndex);
            placed[word] = true;
            Settle(log, board.Logs.Zones[word], wordName);
            isComplete = correctDroppedLogsCount >= activeLogsCount;
            if (isComplete)
            {
                isHandHelpCompleted = true;
                // Saved as soon as the last log lands, so the round counts even if the screen
                // closes during the celebration.
                StoredSettings.Current.Set(RoundsKey, StoredSettings.Current.GetInt(RoundsKey) + 1);
                Run(SentenceBuilt);
            }
        }
        else
        {
            PlayClip(GameSounds.Wrong);
            Restart(ItemTimer);
        }

        if (isHandHelpCompleted)
            return;
        // The pending hint is replaced by one after a second, which points at the first word now
        // open, and one after ten seconds, which starts the hand afresh if no further drop comes.
        Cancel(SetHandHelp);
        After(1, SetHandHelp);
        if (!isComplete)
            After(ItemWait, SetHandHelp);
    }

    /// <summary>An accepted log sits on its zone, says its word and takes no more drags.</summary>
    void Settle(DraggableLogObject log, Node zone, string word)
    {
        // The ignored pointer also keeps this log out of OpenLogs and the idle bobbing. ResetTheUI
        // undoes this, the scale and the hidden zone text before the next sentence.
        log.Node.IgnoresPointer = true;
        log.Node.SortingOrder = 0;
        StopIdleAnimationOfLogs(log.Node.Name);
        log.Node.KillTweens();
        // Log and zone have different parents, so the canvas distance between them is added to the
        // log's own anchored position.
        log.Node.MoveTo(log.Node.AnchoredPosition + (zone.CanvasPosition - log.Node.CanvasPosition), 0.2f, Ease.OutQuad);
        // Shrinks or grows the log to 92% of the zone's width: a log 250 wide on a zone 200 wide
        // gets 0.8 × 0.92 = 0.736.
        log.Node.ScaleTo(zone.Size.X / log.Node.Size.X * 0.92f, 0.2f);
        LogPanel.TextOf(zone).Node.Hide();
        GameEffects.WordComplete(zone, zone.Size * 0.8f);
        PlayClip(GameSounds.Alphabate_put_in_the_box(correctDroppedLogsCount));
        PlayWord(JumpingRules.Spoken(word), 0.25f);
    }

    IEnumerator<Wait> SentenceBuilt()
    {
        StopHandHelp();
        yield return 0.9f;
        SpawnBoadParticle(board.Logs.ZoneGrid.Parent!);
        board.Logs.Items.InChildren<Animator>().FirstOrDefault()?.SetTrigger("Item_Action");
        PlayClip(GameSounds.audienceSound, 0.3f);
        // For three words the clips start at 0.9, 1.45 and 2.0 s, and the wait below ends at 2.25
        // s, a quarter of a second after the last one starts.
        foreach (var (i, word) in logTexts.Index())
            PlayWord(JumpingRules.Spoken(word), 0.9f + 0.55f * i);
        yield return 0.6f + 0.55f * logTexts.Length;
        OnTovikReached();
    }

    /// <summary>A hand carries the log of the first word still to be placed to its zone, over and over.</summary>
    void SetHandHelp()
    {
        RemoveHandHelp();
        // A negative result means that all words are placed. Together with the scene check it lets
        // a late timer pass without bringing the hand back.
        var word = JumpingRules.FirstUnplaced(placed);
        if (word < 0 || !isLogSceneShown)
            return;
        var log = board.Logs.Logs[mappedDroppingIndexes[word]];
        var zone = board.Logs.Zones[word];
        var container = board.Logs.HandContainer;
        // The hand carries a faded copy of the log's image, so the real log stays where the child
        // can take it.
        var ghost = LogPanel.ImgOf(log).Clone().Named("shape").At(0, 0).Faded(0.75f);
        handHelp = container.Add(Node.Group("handhelp", ghost, Ui.HelpHand("hand").At(35, -43)));
        Restart(HandHelpLoop, (log, zone));
    }

    IEnumerator<Wait> HandHelpLoop((Node Log, Node Zone) pair)
    {
        var (log, zone) = pair;
        var container = board.Logs.HandContainer;
        // One pass takes about 4 s. The container moves with the hand and ghost inside it, and
        // starts each pass from the log's current position. The loop ends once the hand is
        // destroyed.
        while (handHelp.Exists())
        {
            container.KillTweens();
            container.CanvasPosition = log.CanvasPosition;
            container.Alpha = 0;
            yield return container.FadeTo(1, 0.3f);
            yield return 0.2f;
            var to = container.AnchoredPosition + (zone.CanvasPosition - container.CanvasPosition);
            yield return container.MoveTo(to, 2, Ease.InOutSine);
            handHelp!.InChildren<HelpHand>().First().ClickHint();
            yield return 1.25f;
            yield return container.FadeTo(0, 0.3f);
        }
    }

    public void StopHandHelp()
    {
        Stop(HandHelpLoop);
        // A hint still waiting on its timer must go too, or the hand would come back after it was
        // removed.
        Cancel(SetHandHelp);
        RemoveHandHelp();
    }

    void RemoveHandHelp()
    {
        board.Logs.HandContainer.KillTweens();
        handHelp?.Destroy();
        handHelp = null;
    }

    void PlayTovikReachedParticles() => FigureNode.Spawn(TovikReachedStars, new Vector2(160, 200)).At(0, 120).Ordered(DrawOrder.Confetti);

    void PlayTransitionStars()
    {
        board.Node.Spawn(WhiteTransitionStars, board.Node.Size * 0.9f).Ordered(DrawOrder.Confetti);
        board.Node.Spawn(SnowFlurry, board.Node.Size).Ordered(DrawOrder.Confetti);
    }

    void Flash()
    {
        var flash = board.Flash;
        flash.KillTweens();
        flash.Show();
        flash.Alpha = 0;
        PlayClip(GameSounds.Whoosh);
        // Rises in 0.35 s, holds for 0.3 s and fades in 0.6 s; the scene changes above are timed
        // to these numbers.
        flash.FadeTo(1, 0.35f).Then(flash.FadeTo(0, 0.6f).Delayed(0.3f).OnComplete(flash.Hide));
    }

    /// <summary>After a pause, the logs bob gently one after another, until one is taken.</summary>
    void PlayIdleAnimationOfLogs() => Restart(IdleFloat);

    IEnumerator<Wait> IdleFloat()
    {
        yield return 2 + 5;
        foreach (var log in Random.Shuffled(board.Logs.Logs.Take(activeLogsCount).Where(log => !log.IgnoresPointer)))
        {
            // The image bobs inside its log, so the log's own position stays true for drags and
            // hints. Settled logs are passed over.
            var img = LogPanel.ImgOf(log);
            img.MoveYTo(img.AnchoredPosition.Y - 6, 1.2f, Ease.InOutSine).Yoyo();
            yield return 0.2f;
        }
    }

    /// <summary>
    /// Stops further logs from starting to bob, whatever the name. An empty name also puts every
    /// image back; a log's name puts back just that one, and the others already bobbing go on.
    /// </summary>
    public void StopIdleAnimationOfLogs(string draggingObjectName)
    {
        Stop(IdleFloat);
        foreach (var log in board.Logs.Logs.Where(log => draggingObjectName.Length == 0 || log.Name == draggingObjectName))
        {
            var img = LogPanel.ImgOf(log);
            img.KillTweens();
            img.AnchoredPosition = Vector2.Zero;
        }
    }

    IEnumerator<Wait> ResetTheUI()
    {
        yield return 0.1f;
        StopIdleAnimationOfLogs("");
        foreach (var node in board.Logs.Logs.Concat(board.Logs.Zones))
        {
            node.KillTweens();
            node.Scale = Vector2.One;
            node.IgnoresPointer = false;
            node.SortingOrder = 0;
            LogPanel.TextOf(node).Node.Show();
            if (isResetSettingsPlayed)
                node.Get<Animator>().SetTrigger("ResetSettings");
            LogPanel.ImgOf(node).Hide();
        }

        // With the layouts on again, settled logs return from their zones to their cells.
        SetGrids(true);
    }
}
