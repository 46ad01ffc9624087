/*
 * Drives a film player with a fake two-second film and checks its clock, pausing, ending and
 * replay. Pass moves the stage's time on. The fake notes what the player asks of it in its own
 * state and in Log, and the asserts read both back.
 */
namespace TovikWords.Engine.Tests.Animation;

public class FilmPlayerTests : StageTest
{
    [Fact]
    public void ShowsEachMomentOnTheClockHoldsWhilePausedEndsOnceAndStartsOverOnPlay()
    {
        var film = new Reel(Log);
        var player = Root.Add(Node.Group("screen")).Add(new FilmPlayer { Clip = film });
        var ends = 0;
        player.LoopPointReached.Add(_ => ends++);

        player.Play();
        Pass(1);
        player.Pause();
        Pass(5);
        Near(new(1, 1), new(player.Time, film.Shown[^1]), 0.02f);
        Assert.True(player.IsPaused && film.IsHeld);

        // Play after a pause goes on from 1 second, so 3 more run past the length of 2: the film
        // ends once and 2 is the last moment shown.
        player.Play();
        Pass(3);
        Assert.Equal((2, 1), (player.Length, ends));
        Assert.Equal(2, film.Shown[^1]);
        Assert.False(player.IsPlaying || player.IsPaused);

        player.Play();
        Pass(0.5f);
        Assert.Equal(0.5f, player.Time, 0.02f);
        // Three calls of Play leave a single entry, so a resume or a replay must not prepare the
        // film again.
        Assert.Equal(["prepared"], Log);
    }

    sealed class Reel(List<string> log) : IFilm
    {
        public List<float> Shown { get; } = [];

        public bool IsHeld { get; private set; } = true;

        public float Length => 2;

        public void Prepare(Node screen) => log.Add("prepared");

        public void Show(float time) => Shown.Add(time);

        public void Hold(bool isHeld) => IsHeld = isHeld;

        public void Rewind() => Shown.Clear();
    }
}
