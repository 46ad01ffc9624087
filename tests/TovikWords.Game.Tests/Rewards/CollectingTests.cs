/*
 * Checks how rewards come up while playing and how the collected items are stored and shown. The
 * first test plays a whole round of the cadence and follows its items into the showcase, the
 * second seeds sticker records and drags stickers on the board, and the third pages through each
 * collection. Records are kept for the current child, and Collection reads them back with the
 * newest first.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Rewards.Collections;
using TovikWords.Game.Rewards.Showcase;

namespace TovikWords.Game.Tests.Rewards;

public class CollectingTests
{
    [Fact]
    public void AWholeCadenceBringsEachRewardAndTheyStayThatChildsAlone()
    {
        using var game = new GameDriver();
        string[] screens = ["GoodJob", "CollectSticker", "GiftBox", "StampCollection"];
        var met = new List<string>();
        game.OpenGame("Sentence_Gameplay");
        game.PlayUntilNext();
        for (var press = 1; press <= 20; press++)
        {
            game.Tap("NextButton");
            game.PlayUntilNext();
            met.AddRange(screens.Where(screen => game.TryFind(screen) is not null).Select(screen => $"{press} {screen}"));
        }

        // A reward comes on every third press from the second on, with GoodJob in every other
        // place and the sticker, gift and stamp between them: 2 + 3 × 5 = 17 brings the stamp.
        Assert.Equal(["2 GoodJob", "5 CollectSticker", "8 GoodJob", "11 GiftBox", "14 GoodJob", "17 StampCollection",
            "20 GoodJob"], met);

        game.Restart();
        game.ReachMainScreen();
        Assert.InRange(Collection.Toys.NewestFirst().Single().Id, 26, 45);
        Assert.Equal("Slot_9", Collection.Stickers.NewestFirst().Single().Slot);
        game.Tap("Btn_showcase");
        foreach (var page in ShowcasePage.All)
        {
            game.TapWhenReady($"btn-{page.Name}");
            // Owned items are the buttons whose picture is not grey. Exactly one must be in
            // colour, and its name has to carry the id of the page's newest record.
            var inColour = game.Find($"Screen-{page.Name}").Children
                .Where(item => item.TryGet<Button>() is not null && !item.Get<Image>().IsGrey);
            Assert.Equal($"{page.Name}-{page.Collection.NewestFirst().Single().Id}", Assert.Single(inColour).Name);
        }

        Assert.True(GameDataManager.Instance.CreateNewStudent("Ben"));
        GameDataManager.Instance.SwitchStudent("Ben");
        Assert.All(ShowcasePage.All, page => Assert.Empty(page.Collection.NewestFirst()));
    }

    [Fact]
    public void TheStickerBoardSkipsBadRecordsTakesOneStickerAndRefusesADropBesideIt()
    {
        using var game = new GameDriver();
        game.OpenGame("Sentence_Gameplay");
        // One good record and three bad ones: an id that is not a number, a slot that does not
        // exist, and id 87, beyond the 85 stickers on the board.
        foreach (var (slot, id) in new[] { ("Slot_1", "7"), ("Slot_2", "../7"), ("Nowhere", "8"), ("Slot_3", "87") })
            GameDataManager.Instance.AddStickersIntoXml(slot, 0, 0, id);
        game.PlayUntilNext();
        // A count of 4 makes the next press the fifth, the one that brings the sticker board,
        // without playing the rounds before it.
        RewardCadence.Of("SentenceModeCurrentIndex").MotivatedScreenCount = 4;
        game.Tap("NextButton");
        game.Wait(6);
        var cells = game.Find("StickerParent").Children;
        Assert.Equal(85, cells.Count);

        game.Drag(cells[0].Children[0], new Vector2(1200, 400));
        game.Wait(0.5f);
        var chosen = cells[1].Children[0];
        game.Drag(chosen, "Slot_1");
        game.Drag(cells[2].Children[0], "Slot_20");
        game.Wait(1);
        game.Tap(chosen);

        // Four seeded records and one new one make five, although three drags and a tap were
        // tried.
        Assert.Equal(5, GameDataManager.GetToyArrayData("Stickers", "sticker")!.Length);
        // Slot_1 already holds sticker 7, so the new sticker must not have landed there.
        Assert.NotEqual("Slot_1", Collection.Stickers.NewestFirst()[0].Slot);
    }

    [Fact]
    public void PagingTheShowcaseReachesTheLastItemOfEveryCollection()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        game.Tap("Btn_showcase");
        foreach (var page in ShowcasePage.All)
        {
            game.TapWhenReady($"btn-{page.Name}");
            for (var swipe = 0; swipe < page.Pages; swipe++)
            {
                // Each swipe waits until the game is ready, so that it does not fall into the
                // movement of the one before.
                game.Ready();
                game.Drag(new Vector2(800, 400), new Vector2(600, 400));
            }

            game.Wait(3);
            var view = game.Find("View").CanvasBounds;
            // Ids end at the collection's count, so this name belongs to the last item.
            var last = game.Find($"{page.Name}-{page.Collection.Count}");
            Assert.True(view.Contains(last.CanvasBounds.Max), $"The last {page.Name} is cut off.");
            // Items wholly outside the view are fine. One that overlaps it without both corners
            // inside is cut by the edge, and none may be once paging has come to rest.
            var cut = page.Collection.Ids.Select(id => game.Find($"{page.Name}-{id}").CanvasBounds)
                .Where(item => item.Overlaps(view) && !(view.Contains(item.Min) && view.Contains(item.Max)));
            Assert.Empty(cut);
        }
    }
}
