/*
 * Checks which garden sounds play, in what order and after what delay: the merging of the toys'
 * tables into the garden's, draws from a list, the music toys' tunes and the rows of the sound
 * table. The merge is tested on plain dictionaries, the rest in an open garden. Heard hands over
 * what has sounded since it was last called, so a test calls it once to drop earlier sounds and
 * lets a few frames or seconds pass before it reads again.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Garden;
using static TovikWords.Game.Tests.Garden.GardenTests;

namespace TovikWords.Game.Tests.Garden;

public class GardenSoundTests
{
    [Fact]
    public void EveryToysNamesJoinTheGardensAndANameDefinedTwiceIsAFault()
    {
        var garden = new Dictionary<string, int> { ["Tovik_Jump"] = 1 };
        var car = new Dictionary<string, int> { ["Car_Start"] = 2 };
        // The garden's own names come first, then each toy's in the order given.
        Assert.Equal(["Tovik_Jump", "Car_Start"], GardenToys.Merged(garden, [car], "sound").Keys);

        var again = new Dictionary<string, int> { ["Tovik_Jump"] = 3 };
        var fault = Assert.Throws<InvalidOperationException>(() => GardenToys.Merged(garden, [car, again], "effect"));
        // The kind passed as the last argument is the word used in the message, here "effect".
        Assert.Equal("The garden's effect \"Tovik_Jump\" is defined twice.", fault.Message);
    }

    [Fact]
    public void AListPlaysEachOfItsSoundsOnceBeforeAnyComesBackAndADrawFromAnotherStartsItAfresh()
    {
        using var game = OpenGarden();
        var audio = AudioControlNewCC.Instance!;
        game.Frames();
        game.Heard();

        // Asks for the draws without delay, then returns what they played and leaves nothing over
        // for the next reading.
        string[] Draw(int times, string list = "TovikpickUpSounds")
        {
            for (var time = 0; time < times; time++)
                audio.SetRandomAudioFromList(list, 0, CharacterName.Tovik);
            game.Frames(2);
            return [.. game.Heard()];
        }

        Assert.Equal(5, Draw(5).Distinct().Count());
        // The sixth draw opens a new round, and the draw from the other list drops it. Were that
        // round carried on, a repeat could fall among the five draws that follow.
        Assert.Single(Draw(1));
        Draw(1, "Wq_pickUpSounds");
        Assert.Equal(5, Draw(5).Distinct().Count());
    }

    [Fact]
    public void EachMusicToyHopsAndPlaysItsOwnTuneWhenTapped()
    {
        using var game = OpenGarden();
        var garden = game.Garden();
        garden.ScrollTo(garden.Node.Size.X / 2 - TovikGardenMusicToys.X * garden.Scale);
        game.Frames(2);
        game.Heard();

        foreach (var toy in TovikGardenMusicToys.toyAudioIndices.Keys)
        {
            game.Tap(game.Find(toy));
            // The pause keeps the tunes in the order of the taps, which must match the order of
            // Pictures.
            game.Wait(0.5f);
        }

        Assert.Equal(TovikGardenMusicToys.Pictures, game.Heard());
    }

    [Fact]
    public void ASoundPlaysOnTheVoicesTheTableNamesAfterItsOwnDelay()
    {
        using var game = OpenGarden();
        var audio = AudioControlNewCC.Instance!;
        game.Frames();
        game.Heard();

        // Both in view, the car's start sounds for each of them; with Wenna out of view, only for Tovik.
        audio.SetSpicificAudio("Car_Start", 5, CharacterName.Wenna);
        game.Frames(2);
        // A delay of 5 was asked for, yet both voices sound within two frames.
        Assert.Equal(["start", "start"], game.Heard());
        var wenna = Character(game, CharacterName.Wenna);
        wenna.Node.AnchoredPosition = wenna.Node.AnchoredPosition with { X = 2800 };
        // Lets the garden notice that Wenna has left the view before the next sound is chosen.
        game.Frames(2);
        audio.SetSpicificAudio("Car_Start", 0, CharacterName.Tovik);
        game.Frames(2);
        Assert.Equal(["start"], game.Heard());

        // A row's own delay holds whatever the caller asks, and the horn is followed by Tovik's line.
        audio.SetSpicificAudio("lets_go_Starting", 3, CharacterName.Tovik);
        game.Frames(2);
        // Neither at once nor after the 3 asked for: it comes within the next 0.1 s.
        Assert.Empty(game.Heard());
        game.Wait(0.1f);
        Assert.Equal(["lets-go"], game.Heard());
        audio.SetSpicificAudio("Car_Horn_1", 0, CharacterName.Tovik);
        game.Frames(2);
        Assert.Equal(["horn"], game.Heard());
        game.Wait(2);
        Assert.Equal(["i-love-my-car"], game.Heard());
    }
}
