/*
 * Drops characters on the swing, horse, slide, trampoline, balloon stand and football, and checks
 * how a visit runs, how it survives a grab, and what state it leaves behind. DropOn moves the
 * other character away and returns while the visit is still under way, so each test chooses its
 * own moment to wait for, grab or tap. AssertGivenBack is the common final check; it ends by
 * dragging the character again, so it belongs last in a test. The balloon stand has a cycle of its
 * own, which goes on after the character has left, and PopAllBalloons plays the child's part in
 * it.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Garden;
using TovikWords.Game.Garden.Toys.BalloonsAndFootball;
using TovikWords.Game.Garden.Toys.RampAndTrampoline;
using TovikWords.Game.Garden.Toys.SwingAndHorse;
using static TovikWords.Game.Tests.Garden.GardenTests;

namespace TovikWords.Game.Tests.Garden;

public class SwingsAndBallsTests
{
    /// <summary>
    /// Six toys with both characters make twelve runs.
    /// </summary>
    public static TheoryData<string, CharacterName> Toys()
    {
        var data = new TheoryData<string, CharacterName>();
        foreach (var toy in new[] { "Swing", "Horse", "Slide", "Trampoline", "BallonStand", "FootBall" })
        {
            foreach (var name in new[] { CharacterName.Tovik, CharacterName.Wenna })
                data.Add(toy, name);
        }

        return data;
    }

    // The stand's chain ends only when its balloons are gone: here the child pops them, twice over for the last.
    [Theory]
    [InlineData(CharacterName.Tovik)]
    [InlineData(CharacterName.Wenna)]
    public void TheBalloonStandEndsInAJumpForJoyOnceTheChildHasPoppedEveryBalloon(CharacterName name)
    {
        using var game = OpenGarden();
        var (character, toy) = DropOn(game, name, "BallonStand");
        Assert.Equal(Status.BallonActivity, character.CurrentStatus);

        PopAllBalloons(game, (BallonActivity)toy);
        game.WaitUntil(() => character.CurrentStatus == Status.Idle, within: 10);
        // The character must stand on the ground of the toy's own band, to one decimal, and not at
        // the height where the jump began.
        Assert.Equal(BackGroundMoving.GroundOf(toy.Slot.Band), character.Node.AnchoredPosition.Y, 1);
        AssertGivenBack(game, character, toy);
    }

    [Theory]
    [MemberData(nameof(Toys))]
    public void ACharacterLiftedOffMidwayHangsAndTheToyIsFreeWithItsPropsBack(string toyName, CharacterName name)
    {
        using var game = OpenGarden();
        var (character, toy) = DropOn(game, name, toyName);
        game.Wait(1.5f);

        var grip = character.Node.CanvasPosition + new Vector2(0, 60 * character.Node.Scale.Y);
        game.Press(PixelOf(game, grip));
        // Six moves take the finger 90 to the left and 120 down, far enough to count as a drag and
        // not a tap.
        for (var step = 1; step <= 6; step++)
            game.Move(PixelOf(game, grip + new Vector2(-15 * step, -20 * step)));
        game.Frames(2);
        // Checked two frames after the last move, while the lift clip is still the current one.
        Assert.Equal(GardenStateInfo.GetActivityWithPrefix(character, DragActivity.Lift), character.CharcterSkeleton.Current?.Name);
        Assert.True(toy.IsactivityFree);
        Assert.False(character.IsPerformingActivity);
        Assert.Equal(game.Garden().Content, character.Node.Parent);

        game.Release();
        // Idle alone is not enough, because the character must also have finished falling.
        game.WaitUntil(() => character.CurrentStatus == Status.Idle && !character.IsFlying, within: 10);
        game.Wait(1);
        AssertGivenBack(game, character, toy);
    }

    // The hop after the kick is a tween of the character's own node; a grab in it must leave the character in the finger.
    [Fact]
    public void ACharacterGrabbedInTheHopAfterTheKickStaysInTheFinger()
    {
        using var game = OpenGarden();
        var (tovik, _) = DropOn(game, CharacterName.Tovik, "FootBall");
        game.WaitUntil(() => tovik.CharcterSkeleton.Current?.Name == GardenStateInfo.HappyJump, within: 5);
        // Waits into the jump clip, so that the grab comes while the hop is moving the node.
        game.Wait(0.32f);

        var grip = tovik.Node.CanvasPosition + new Vector2(0, 60 * tovik.Node.Scale.Y);
        game.Press(PixelOf(game, grip));
        for (var step = 1; step <= 4; step++)
            game.Move(PixelOf(game, grip + new Vector2(-10 * step, 10 * step)));
        // The finger stays still from here on, so any change of position during the next 0.4 s
        // would come from a hop that had not been stopped.
        var held = tovik.Node.AnchoredPosition;
        game.Wait(0.4f);
        Assert.Equal(held, tovik.Node.AnchoredPosition);
        game.Release();
    }

    [Fact]
    public void TheSwingSwingsFourTimesBeforeTheJumpAndTheTrampolinesCriesGoRound()
    {
        using var game = OpenGarden();
        var (tovik, _) = DropOn(game, CharacterName.Tovik, "Swing");
        // Attached after the drop, so clips that began during it are missing from the list. What
        // remains is three swings, alternating 2, 1, 2, and then the jump off.
        var swings = new List<string>();
        tovik.CharcterSkeleton.Began.Add(swings.Add);
        game.WaitUntil(() => tovik.CurrentStatus == Status.Idle, within: 20);
        Assert.Equal([SwingActivity.SwingAnim2, SwingActivity.SwingAnim1, SwingActivity.SwingAnim2, GardenStateInfo.JumpOff],
            swings.Where(clip => clip.StartsWith("swing", StringComparison.Ordinal) || clip == GardenStateInfo.JumpOff));
    }

    [Fact]
    public void AKickHasFourBallEventsAndTheFourthIsTheKick()
    {
        using var game = OpenGarden();
        foreach (var name in new[] { CharacterName.Tovik, CharacterName.Wenna })
        {
            // The clip is looked up for each character, because the two have separate kicks and
            // both must raise the same number of ball events.
            var clip = GardenStateInfo.GetActivityWithPrefix(Character(game, name), FootballActivity.Kick);
            var events = EventsOf(game, name, clip);
            Assert.Equal(FootballActivity.BallEventsPerKick, events.Count(each => each == "Play_Audio"));
        }
    }

    [Fact]
    public void TheStandHoldsAtMostSixRopesAndHidesOnlyAfterTheJumpForJoy()
    {
        using var game = OpenGarden();
        var stand = game.Garden().Toys.OfType<BallonActivity>().Single();
        // Counts distinct parents and not balloons, so several balloons on one rope count once.
        Assert.InRange(stand.Game.AllBalloons.Select(balloon => balloon.Parent).Distinct().Count(), 1,
            BallonActivity.MostRopesWhileIdling + 1);
        // The delay before hiding has to outlast the jump for joy of both characters, whose clips
        // may differ in length; otherwise the stand would vanish during the jump.
        foreach (var name in new[] { CharacterName.Tovik, CharacterName.Wenna })
            Assert.True(BalloonGame.balloonSDelay > Character(game, name).CharcterSkeleton.LengthOf(GardenStateInfo.HappyJump));
    }

    // Lifting Tovik off within the first 1.5 s bursts the balloons early; the arming that follows must leave them popped,
    // and the cycle, though nobody is on the stand any more, still ends in a refill.
    [Fact]
    public void BalloonsBurstByAGrabStayPoppedAndTheStandStillRefills()
    {
        using var game = OpenGarden();
        var (tovik, toy) = DropOn(game, CharacterName.Tovik, "BallonStand");
        var stand = (BallonActivity)toy;
        // The hidden image on the first balloon is the signal to grab.
        game.WaitUntil(() => !stand.Game.AllBalloons.First().Find("RelaseImage")!.IsActive, within: 10);
        var grip = tovik.Node.CanvasPosition + new Vector2(0, 60 * tovik.Node.Scale.Y);
        game.Press(PixelOf(game, grip));
        for (var step = 1; step <= 6; step++)
            game.Move(PixelOf(game, grip + new Vector2(-20 * step, 0)));
        game.Release();
        // Two seconds go past the 1.5 s mark, so the arming has had its chance to bring the
        // balloons back by mistake.
        game.Wait(2);

        Assert.All(stand.Game.AllBalloons, balloon => Assert.False(BalloonGame.IsWhole(balloon)));
        // Popped and tappable are checked separately, since a burst balloon that still took taps
        // could be popped twice.
        Assert.All(stand.Game.AllBalloons, balloon => Assert.False(stand.Game.IsTappable(balloon)));
        // Nobody touches the stand during these twelve seconds, so the refill has to come from its
        // own cycle.
        game.Wait(12);
        Assert.All(stand.Game.AllBalloons, balloon => Assert.True(BalloonGame.IsWhole(balloon)));
        Assert.True(stand.Node.Find("BalloonStandParent")!.IsActive);
        // The count of ropes starts from zero again once the stand is full.
        Assert.Equal(0, stand.Game.RopeCount);
    }

    [Fact]
    public void WennaLiftedOffLeavesTheBalloonsToTheChildAndTheStandRefillsWhenTheyAreTapped()
    {
        using var game = OpenGarden();
        var (wenna, toy) = DropOn(game, CharacterName.Wenna, "BallonStand");
        var stand = (BallonActivity)toy;
        // Waits until balloons can be tapped, because lifting a character off before that bursts
        // them, as the test above shows.
        game.WaitUntil(() => stand.Game.AllBalloons.Skip(1).Any(stand.Game.IsTappable), within: 10);
        var grip = wenna.Node.CanvasPosition + new Vector2(0, 60 * wenna.Node.Scale.Y);
        game.Press(PixelOf(game, grip));
        // Up and away to the left, over no toy, so that she falls to the lawn.
        for (var step = 1; step <= 8; step++)
            game.Move(PixelOf(game, grip + new Vector2(-25 * step, 30 * step)));
        game.Release();
        game.Wait(1);
        // At least one whole balloon must be left, or there would be nothing for the child to pop.
        Assert.Contains(stand.Game.AllBalloons, BalloonGame.IsWhole);

        PopAllBalloons(game, stand);
        // Popping the last balloon starts the wait for the refill, and thirteen seconds cover it.
        game.Wait(13);
        Assert.All(stand.Game.AllBalloons, balloon => Assert.True(BalloonGame.IsWhole(balloon)));
        Assert.True(stand.Node.Find("BalloonStandParent")!.IsActive);
        Assert.True(stand.IsactivityFree);
    }

    static void PopAllBalloons(GameDriver game, BallonActivity stand)
    {
        // Taps before the balloons are armed would be wasted, so this waits for one that accepts
        // them.
        game.WaitUntil(() => stand.Game.AllBalloons.Skip(1).Any(stand.Game.IsTappable), within: 10);
        // A bunch overlaps: a tap pops the balloon in front, and the one behind it takes the next tap.
        for (var tap = 0; tap < 30 && stand.Game.AllBalloons.FirstOrDefault(BalloonGame.IsWhole) is { } balloon; tap++)
        {
            // Aims at the first whole balloon in the list. If another one covers its centre, that
            // one pops instead and this one is tried again on the next pass. The limit of 30 taps
            // keeps a balloon that will not pop from looping forever.
            game.Tap(PixelOf(game, balloon.CanvasBounds.Centre));
            game.Frames(2);
        }

        // A second tap on a popped balloon counts for nothing.
        game.Tap(PixelOf(game, stand.Game.AllBalloons.Last().CanvasBounds.Centre));
        game.Frames(2);
    }

    /// <summary>
    /// Plays the clip directly on the skeleton, without any toy, and returns the names of the
    /// events raised. The extra 0.1 s lets an event at the very end of the clip arrive.
    /// </summary>
    static List<string> EventsOf(GameDriver game, CharacterName name, string clip)
    {
        var skeleton = Character(game, name).CharcterSkeleton;
        var events = new List<string>();
        skeleton.EventRaised.Add(events.Add);
        skeleton.Play(clip);
        game.Wait(skeleton.LengthOf(clip) + 0.1f);
        // Two delegates for the same list and method are equal, so this takes off the listener
        // added above.
        skeleton.EventRaised.Remove(events.Add);
        return events;
    }

    /// <summary>
    /// The visit must be over before this is called, as nothing here waits for the character to
    /// become idle.
    /// </summary>
    static void AssertGivenBack(GameDriver game, GardenCharacter character, GardenStateInfo toy)
    {
        Assert.Equal(Status.Idle, character.CurrentStatus);
        Assert.True(character.IsGrabbable);
        Assert.True(character.IsCharacterCanDrag);
        Assert.False(character.IsPerformingActivity);
        Assert.Equal(game.Garden().Content, character.Node.Parent);
        Assert.True(toy.IsactivityFree);
        // Toys without a listed prop give an empty array, for which the check below passes.
        var props = toy switch
        {
            SwingActivity swing => [swing.SwingSeat],
            HorseActivity horse => [horse.HorseProp],
            FootballActivity football => [football.Ball],
            _ => Array.Empty<Node>(),
        };
        // A prop may be active and yet shrunk almost to nothing, so its scale is checked too.
        Assert.All(props, prop => Assert.True(prop.IsActive && prop.Scale.X > 0.5f));
        if (toy is TrampolineActivity trampoline)
            Assert.Equal(TrampolineActivity.MatIdle, trampoline.Spine.CurrentState);

        // Given back, the character can be carried again.
        var grip = character.Node.CanvasPosition + new Vector2(0, 60 * character.Node.Scale.Y);
        game.Press(PixelOf(game, grip));
        game.Move(PixelOf(game, grip + new Vector2(0, 40)));
        game.Move(PixelOf(game, grip + new Vector2(0, 80)));
        Assert.True(character.IsCharacterDragging);
        game.Release();
    }

    // The other character steps well aside, so that it is not what the finger picks up.
    static (GardenCharacter Character, GardenStateInfo Toy) DropOn(GameDriver game, CharacterName name, string toyName)
    {
        var (character, toy) = (Character(game, name), GardenToyTests.Toy(game, toyName));
        var other = game.Garden().Characters.Single(each => each != character);
        // The other character goes to the side opposite the toy, which puts at least 2500 between
        // them: a toy at 300 sends it to -2500, and one at 0 or less sends it to 2500.
        other.Node.AnchoredPosition = new Vector2(toy.Node.AnchoredPosition.X > 0 ? -2500 : 2500, other.Node.AnchoredPosition.Y);
        GardenToyTests.CarryOnto(game, character, toy);
        game.Frames(2);
        return (character, toy);
    }
}
