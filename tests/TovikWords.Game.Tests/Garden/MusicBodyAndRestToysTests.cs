/*
 * Plays visits to the piano, hoop, wobble toy, masks, bench, tub and two more toys in a driven
 * garden, and checks the clips, props, sounds and positions they leave behind. A test opens the
 * garden, hooks its listeners to a character's skeleton, then sends the character through Play,
 * which returns only once the toy is free again, so visits can follow one another in the same
 * game. Listeners have to be attached before the visit they observe, because clips and events are
 * noted only as they happen. The grab test goes through CarryOnto directly, since it must
 * interrupt the visit.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Garden;
using TovikWords.Game.Garden.Toys.Body;
using TovikWords.Game.Garden.Toys.Music;
using TovikWords.Game.Garden.Toys.Rest;
using static TovikWords.Game.Tests.Garden.GardenTests;
using static TovikWords.Game.Tests.Garden.GardenToyTests;

namespace TovikWords.Game.Tests.Garden;

public class MusicBodyAndRestToysTests
{
    /// <summary>
    /// Crosses eight toys with both characters, so the theory runs sixteen times, each in a fresh
    /// game.
    /// </summary>
    public static TheoryData<string, CharacterName> Toys()
    {
        var data = new TheoryData<string, CharacterName>();
        foreach (var toy in new[] { "Piano", "Table", "HulaHoop", "WoobleToy", "AnimalMask", "Bench", "Carpet", "Tube" })
        {
            foreach (var name in new[] { CharacterName.Tovik, CharacterName.Wenna })
                data.Add(toy, name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Toys))]
    public void GrabbedMidwayTheCharacterHangsFromTheFingerAndTheToyPutsItsPropsBack(string name, CharacterName who)
    {
        using var game = OpenGarden();
        var (character, toy) = (Character(game, who), Toy(game, name));
        // Taken before the character arrives, since a visit can switch props on or off; the last
        // checks compare against this list.
        var props = ActiveParts(toy.Node);
        CarryOnto(game, character, toy);
        game.Wait(2.2f);
        Assert.True(character.IsGrabbable, $"{name} should let the character be taken off 2.2 s in.");

        // The finger takes hold 60 units above the character's position, scaled by its height so
        // that the point stays on the body at whatever size the character is drawn.
        var grip = character.Node.CanvasPosition + new Vector2(0, 60 * character.Node.Scale.Y);
        game.Press(PixelOf(game, grip));
        // Six moves of 15 raise the finger 90 in all. The search for a clear spot and the second
        // drag below both start from that same height of 90.
        for (var step = 1; step <= 6; step++)
            game.Move(PixelOf(game, grip + new Vector2(0, 15 * step)));
        game.Wait(0.5f);

        // Still held: hanging, and not idle or walking off (the hoop and the masks once set it idle here).
        Assert.True(character.IsCharacterDragging);
        Assert.Contains("_Hanging", character.CharcterSkeleton.Current?.Name);
        Assert.Contains(character.CurrentStatus, new[] { Status.TummyDragActivity, Status.FaceDragActivity });
        Assert.True(toy.IsactivityFree);
        Assert.False(character.IsPerformingActivity);
        // A toy can hold the character under its own node during a visit, so the parent shows that
        // the garden has it back.
        Assert.Same(game.Garden().Content, character.Node.Parent);

        // Let go where there is no toy, it lands idle, and the toy is as it was.
        var clear = Enumerable.Range(1, 8).SelectMany(step => new[] { -60f * step, 60f * step })
            .Select(dx => grip + new Vector2(dx, 90)).First(point => GardenCharacter.ToyAt(point) is null);
        // Glides in sixths from where the lift ended to the clear point. That point is the first
        // one over no toy among offsets -60, 60, -120, 120 and so on to 480 either side; if none
        // is clear, First throws and the test fails.
        for (var step = 1; step <= 6; step++)
            game.Move(PixelOf(game, Vector2.Lerp(grip + new Vector2(0, 90), clear, step / 6f)));
        game.Release();
        game.WaitUntil(() => character.CurrentStatus == Status.Idle && !character.IsFlying, within: 10);
        // The extra second lets the landing settle, so that a late clip or prop change would still
        // be caught.
        game.Wait(1);
        Assert.Equal("Idle", character.CharcterSkeleton.Current?.Name);
        Assert.Equal(props, ActiveParts(toy.Node));
        Assert.True(AudioControlNewCC.Instance!.BgAudioSource.IsPlaying);
    }

    /// <summary>
    /// Both limits belong to the middle seat: exactly -100 and 100 stay in the middle, and a tenth
    /// beyond either one changes the seat.
    /// </summary>
    [Theory]
    [InlineData(-100.1f, "PianoPosLeft")]
    [InlineData(-100f, "PianoPosMiddle")]
    [InlineData(100f, "PianoPosMiddle")]
    [InlineData(100.1f, "PianoPosRight")]
    public void TheLandingChoosesTheSeat(float x, string seat) => Assert.Equal(seat, PianoActivity.SeatFor(x).Seat);

    /// <summary>
    /// Each row gives the landing offset, the nine keys of one pass, and how far the second pass
    /// has shifted from the first. Landing at -110 is beyond -100, so it takes the left seat, whose
    /// keys run from 1 to 4 with no shift.
    /// </summary>
    [Theory]
    [InlineData(-110f, new[] { 1, 1, 2, 3, 4, 4, 3, 3, 2 }, 0f)]
    [InlineData(0f, new[] { 4, 4, 3, 4, 5, 5, 4, 3, 4 }, 5f)]
    [InlineData(110f, new[] { 6, 6, 5, 6, 7, 7, 6, 5, 6 }, -10f)]
    public void EachPassIsNineHopsThatLightTheSeatsKeysAndComeBackToTheSeat(float landing, int[] keys, float drift)
    {
        using var game = OpenGarden();
        var (tovik, piano) = (Character(game, CharacterName.Tovik), (PianoActivity)Toy(game, "Piano"));

        // Heard before the piano moves the character on: the key that this hop lights, and where the hop starts.
        List<int> lit = [];
        List<float> secondHops = [];
        tovik.CharcterSkeleton.EventRaised.Add(name =>
        {
            if (name != "Play_Audio")
                return;
            lit.Add(piano.KeyCount);
            // Picks the second event of each nine, which is the 2nd and the 11th, so the list gets
            // one position per pass taken at the same point of the pass.
            if (lit.Count % 9 == 2)
                secondHops.Add(tovik.Node.AnchoredPosition.X);
        });

        CarryOnto(game, tovik, piano, offset: new Vector2(landing, 0));
        // The jump for joy marks the end of playing, so by then both passes have been heard.
        game.WaitUntil(() => tovik.CharcterSkeleton.Current?.Name == GardenStateInfo.HappyJump, within: 15);

        // Eighteen entries are expected, the same nine twice, so a missing or additional pass
        // fails here as well as a wrong key.
        Assert.Equal([.. keys, .. keys], lit);
        Assert.Equal(secondHops[0] + drift, secondHops[1], 1);
    }

    [Fact]
    public void VisitsTakeTurnsAtTheTwoTunesAndTheHoopRingsOnceAVisit()
    {
        using var game = OpenGarden();
        var (tovik, wenna) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna));
        var piano = (PianoActivity)Toy(game, "Piano");
        // The flag flips with each visit, whoever makes it: false at first, true after Tovik,
        // false again after Wenna.
        Assert.False(piano.BgPianoSound1);
        Play(game, tovik, piano);
        Assert.True(piano.BgPianoSound1);
        Play(game, wenna, piano);
        Assert.False(piano.BgPianoSound1);

        // Tovik turns the hoop three times each way, Wenna five.
        foreach (var (character, turns) in new[] { (tovik, 3), (wenna, 5) })
        {
            // A new list for each character keeps the turns of one out of the other's count.
            var clips = Record(character);
            Play(game, character, Toy(game, "HulaHoop"));
            // The clip name depends on the character. Both counts compare whole names, so the
            // clips ending in _EB are not counted among the plain ones.
            var hoop = GardenStateInfo.GetActivityWithPrefix(character, HulaHoopActivity.Hoop);
            Assert.Equal(turns, clips.Count(clip => clip == hoop));
            Assert.Equal(turns, clips.Count(clip => clip == hoop + "_EB"));
        }
    }

    [Fact]
    public void TheWobbleToyIsKickedThenPunchedWhoeverComesAndKnocksTheCharacterBackFifteen()
    {
        using var game = OpenGarden();
        var (tovik, wenna) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna));
        var toy = (WoobleToyActivity)Toy(game, "WoobleToy");
        // One list for both characters keeps their clips in the order they began, which the check
        // of kick and punch relies on.
        var clips = Record(tovik, wenna);
        // Stays null until the laugh begins, so a jump for joy before that is ignored. The knock
        // is the position at the laugh minus the position at the jump, which makes a push to the
        // left positive.
        float? end = null;
        tovik.CharcterSkeleton.Began.Add(clip =>
        {
            if (clip == WoobleToyActivity.Laugh)
                end = tovik.Node.AnchoredPosition.X;
        });
        var knocked = 0f;
        tovik.CharcterSkeleton.Began.Add(clip =>
        {
            if (clip == GardenStateInfo.HappyJump && end is { } x)
                knocked = x - tovik.Node.AnchoredPosition.X;
        });

        // The kick and the punch alternate per visit to the toy and not per character: Tovik
        // kicks, Wenna punches, then Wenna kicks. Tovik comes once only, so the measured knock is
        // from the first visit.
        Play(game, tovik, toy);
        Play(game, wenna, toy);
        Play(game, wenna, toy);

        Assert.Equal(["Toy_Garden/Woobly_Toy/Tq_Kick_Left", "Toy_Garden/Woobly_Toy/Wq_punch_Left", "Toy_Garden/Woobly_Toy/Wq_Kick_Left"],
            clips.Where(clip => clip.Contains("Kick_Left") || clip.Contains("punch_Left")));
        Assert.Equal(15, knocked, 0.5f);
        Assert.False(toy.ToyRocking.IsRocking);
        Assert.False(SpawnPartilcleControl.Instance!.Pooled("TovikDizziness")!.IsActive);
    }

    [Fact]
    public void EachTurnOfThreeWearsEveryMaskOnceAndAFreshTurnStartsWithTheCow()
    {
        using var game = OpenGarden();
        var tovik = Character(game, CharacterName.Tovik);
        var masks = (AnimalMaskActivity)Toy(game, "AnimalMask");
        var clips = Record(tovik);
        // Four visits make one full turn of three masks and the start of the next.
        for (var visit = 0; visit < 4; visit++)
            Play(game, tovik, masks);

        // The indexes below rely on one matching clip per visit, so entry 3 is the mask of the
        // fourth visit.
        var worn = clips.Where(clip => clip.StartsWith("Animal/Tq_1", StringComparison.Ordinal)).ToArray();
        Assert.Equal(AnimalMaskActivity.Clips["Cow"].First, worn[0]);
        Assert.Equal(3, worn.Take(3).Distinct().Count());
        Assert.Equal(AnimalMaskActivity.Clips["Cow"].First, worn[3]);
    }

    [Fact]
    public void TheBenchSleepsOnceAndWakesAndTheTubSplashesThreeLoopsFromPairsInTurn()
    {
        using var game = OpenGarden();
        var (tovik, wenna) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna));
        var effects = SpawnPartilcleControl.Instance!;
        List<bool> asleep = [];
        tovik.CharcterSkeleton.EventRaised.Add(name =>
        {
            // An effect that is not in the pool yet gives null, which the pattern counts as
            // inactive. The first reading is false because it is taken before that same event has
            // started the effect.
            if (name == "Tovik_Zzz")
                asleep.Add(effects.Pooled("Tovik_Zzz") is { IsActive: true });
        });
        Play(game, tovik, Toy(game, "Bench"));

        // Started at the first of the three events, and gone once the character has hopped off.
        Assert.Equal([false, true, true], asleep);
        Assert.False(effects.Pooled("Tovik_Zzz")!.IsActive);

        var tub = (BathTubeActivity)Toy(game, "Tube");
        var clips = Record(wenna);
        Play(game, wenna, tub);
        Assert.Equal(3, clips.Count(clip => clip == "Toy_Garden/Wq_Bath_Tube_Loop"));

        // Four splashes, the pairs taking turns, and all four throwers for the jump out.
        Assert.Equal(3, tub.BallContainerLeft.Get<BathTubeActivity.Throwing>().Throws);
        // Four splashes shared by two pairs give each pair two throws, and the jump out adds one
        // for everybody: 2 + 1 = 3.
        Assert.Equal(3, tub.BallContainerRight1.Get<BathTubeActivity.Throwing>().Throws);
        Assert.False(tub.isFIRST);
    }

    // Carries the character onto the toy, the other one standing well away, and waits for it to be given back.
    static void Play(GameDriver game, GardenCharacter character, GardenStateInfo toy)
    {
        // Single throws unless exactly one other character is in the garden.
        var other = game.Garden().Characters.Single(each => each != character).Node;
        other.AnchoredPosition = new Vector2(toy.Node.AnchoredPosition.X + 900, other.AnchoredPosition.Y);
        CarryOnto(game, character, toy);
        // Both conditions are needed, because the next visit can begin only when the character is
        // idle and the toy has been released.
        game.WaitUntil(() => character.CurrentStatus == Status.Idle && toy.IsactivityFree, within: 30);
        game.Wait(1);
    }

    /// <summary>
    /// The returned list is live: it goes on filling for as long as the characters play clips,
    /// since the listener is never taken off.
    /// </summary>
    static List<string> Record(params GardenCharacter[] characters)
    {
        List<string> clips = [];
        foreach (var character in characters)
            character.CharcterSkeleton.Began.Add(clips.Add);
        return clips;
    }
}
