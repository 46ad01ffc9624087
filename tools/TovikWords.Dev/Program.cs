/*
 * Hands the arguments to the verb they name, whose action does the work. The number that action
 * returns becomes the exit code, so a calling script can see a failure.
 */
using System.CommandLine;
using TovikWords.Dev.Audio;
using TovikWords.Dev.Bench;
using TovikWords.Dev.Checks;
using TovikWords.Dev.Driving;
using TovikWords.Dev.Gallery;
using TovikWords.Dev.Monkey;
using TovikWords.Dev.Publishing;

var verbs = new RootCommand("Tools for working on Tovik's Words.")
{
    new DriveCommand(),
    new ClipsCommand(),
    new GalleryCommand(),
    new RedrawCommand(),
    new ChangesCommand(),
    new MonkeyCommand(),
    new BenchCommand(),
    new CheckCommand(),
    new PublishCommand(),
    new VoiceCommand(),
    new SoundCommand(),
};

return verbs.Parse(args).Invoke();
