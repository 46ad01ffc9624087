/*
 * Passes the recipes of the content folder's scores to `Recipe`, which re-makes the outdated ones.
 */
using System.CommandLine;

namespace TovikWords.Dev.Audio;

sealed class SoundCommand() : StudioCommand("sound", "Re-make the music and effects whose score changed.")
{
    protected override void Make(string contentFolder, ParseResult arguments) => Recipe.MakeOutdated(Score.Recipes(contentFolder), contentFolder);
}
