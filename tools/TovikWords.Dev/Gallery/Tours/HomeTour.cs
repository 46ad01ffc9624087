using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

static class HomeTour
{
    public static void Play(GameDriver game, Shoot shoot)
    {
        game.Ready();
        game.Wait(4);
        shoot("MainScreen");
    }
}
