/*
 * Checks the rules of the rooms without starting the game. TouchReactions is fed runs of touched
 * zones and must choose the right reaction from what came before, so each run starts with a new
 * instance and the order of calls matters. CharacterManager.RotateArray is checked for rotating in
 * place and for short and null arrays.
 */
using TovikWords.Game.Rooms;

namespace TovikWords.Game.Tests.Rooms;

public class RoomRulesTests
{
    /// <summary>
    /// Each row pairs touches with the reactions expected in turn. Six touches on LL give the plain
    /// reaction three times, then the jump, then Touch_left_Leg2, then the plain one again; an RL
    /// after three starts the count afresh. The face zones share one run, so FL FM FR FL reaches
    /// Touch_Face_Fun on the fourth touch, while the two hands break each other's.
    /// </summary>
    [Theory]
    [InlineData("RH RH RH RH", "Touch_Right_Hand Touch_Right_Hand Touch_Right_Hand Saying_No")]
    [InlineData("LH LH RH LH", "Touch_Left_Hand Touch_Left_Hand Touch_Right_Hand Touch_Left_Hand")]
    [InlineData("FL FM FR FL FM", "Touch_Face_Left Touch_Face_Mid Touch_Face_Right Touch_Face_Fun Touch_Face_Mid")]
    [InlineData("T T T T", "Touch_Tummy1 Touch_Tummy4 Touch_Tummy3 Touch_Tummy1")]
    [InlineData("LL LL LL LL LL LL", "Touch_Left_Leg Touch_Left_Leg Touch_Left_Leg Touch_Left_Leg_Jump Touch_left_Leg2 Touch_Left_Leg")]
    [InlineData("LL LL LL RL LL", "Touch_Left_Leg Touch_Left_Leg Touch_Left_Leg Touch_Right_Leg Touch_Left_Leg")]
    public void TouchesInARowEscalateAndAnyOtherTouchBreaksTheRun(string zones, string reactions)
    {
        var names = new Dictionary<string, string>
        {
            ["RH"] = "Ray_Right_Hand",
            ["LH"] = "Ray_Left_Hand",
            ["FL"] = "Ray_Face_Left",
            ["FM"] = "Ray_Face_Mid",
            ["FR"] = "Ray_Face_Right",
            ["T"] = "Ray_Tummy",
            ["LL"] = "Ray_Left_Leg",
            ["RL"] = "Ray_Right_Leg",
        };
        var history = new TouchReactions();
        var chosen = zones.Split(' ').Select(zone => history.Choose(names[zone], () => true)).ToList();
        Assert.Equal(reactions.Split(' '), chosen.Select(reaction => reaction.Name));
    }

    [Fact]
    public void EscalationsLockInputAndBothHandsSayTheLeftHandsClip()
    {
        var history = new TouchReactions();
        var hand = Enumerable.Range(0, 4).Select(_ => history.Choose("Ray_Right_Hand", () => true)).ToList();
        // The reaction to the right hand is named Touch_Right_Hand but plays the left hand's clip,
        // and a lock of 0 leaves input free.
        Assert.All(hand.Take(3), reaction => Assert.Equal(("Touch_Left_Hand", 0f), (reaction.Clip, reaction.Lock)));
        Assert.Equal(new TouchReaction("Saying_No", "Saying_No", 0.8f), hand[3]);

        // These two calls only build the run. With the callback returning false the third touch
        // gives Saying_No_2, where the rows above, with true, give Touch_Tummy3.
        history.Choose("Ray_Tummy", () => false);
        history.Choose("Ray_Tummy", () => false);
        Assert.Equal(new TouchReaction("Saying_No_2", "Saying_No_2", 1.5f), history.Choose("Ray_Tummy", () => false));
        // A name outside the touch zones still yields a reaction object, but one without a clip.
        Assert.Null(history.Choose("Chalkboard", () => true).Clip);
    }

    [Fact]
    public void RotatingMovesTheFirstToTheEndInPlaceAndLeavesShortArraysAlone()
    {
        string[] names = ["A", "B", "C"];
        // Same compares references: the caller's own array is changed and handed back, not a copy.
        Assert.Same(names, CharacterManager.RotateArray(names));
        Assert.Equal(["B", "C", "A"], names);
        Assert.Equal(["x"], CharacterManager.RotateArray(new[] { "x" })!);
        Assert.Null(CharacterManager.RotateArray<string>(null));
    }
}
