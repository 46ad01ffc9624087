/*
 * Defines the voice command, which either checks the clips or makes them. With --check it hands
 * over to VoiceCheck and stops, making nothing. Otherwise it makes the clips of the script, adds
 * rows for words of the reading matter that lack one, makes those too, and writes the sentence
 * timings last. One VoiceLibrary serves both rounds, so a voice loaded in the first is reused in
 * the second.
 */
using System.CommandLine;
using System.Diagnostics;
using TovikWords.Dev.Audio.Speech;

namespace TovikWords.Dev.Audio;

sealed class VoiceCommand : StudioCommand
{
    readonly Option<DirectoryInfo> voices = new("--voices")
    {
        Description = "The folder of the voices' .onnx and .onnx.json files; by default they are downloaded to the user's cache.",
        HelpName = "DIR",
    };

    readonly Option<DirectoryInfo> recogniser = new("--recogniser")
    {
        Description = "For --check: the folder of the recogniser's encoder.onnx, decoder.onnx and tokens.tsv.",
        HelpName = "DIR",
    };

    readonly Option<bool> check = new("--check")
    {
        Description = $"Hear the clips whose fingerprint changed since the last report, and write it to {VoiceCheck.Report}.",
    };

    public VoiceCommand() : base("voice", "Re-make the spoken clips whose row changed, and the sentence timings.")
    {
        Add(voices);
        Add(recogniser);
        Add(check);
    }

    protected override void Make(string contentFolder, ParseResult arguments)
    {
        if (arguments.GetValue(check))
        {
            // The recogniser's folder has no default, so it is demanded here, but only when
            // checking.
            var folder = arguments.GetValue(recogniser)
                ?? throw new StudioException("--check needs the recogniser's folder: --recogniser DIR.");
            VoiceCheck.Run(contentFolder, Path.Combine(Repository.Root, VoiceCheck.Report), folder.FullName);
            return;
        }

        // Without --voices the folder is null, which makes the library use its cache and download
        // what is missing.
        using var library = new VoiceLibrary(arguments.GetValue(voices)?.FullName);
        var clock = Stopwatch.StartNew();
        // The script comes first, so that trouble with the word lists does not hold up other lines.
        Recipe.MakeOutdated(VoiceScript.Recipes(contentFolder, library), contentFolder);
        var reading = ReadingMatter.Load(contentFolder);
        // AddWords changes the table on disk, so the recipes are read from it again; when no word
        // was new, the second round is skipped.
        if (VoiceScript.AddWords(contentFolder, reading.SpokenWords))
            Recipe.MakeOutdated(VoiceScript.Recipes(contentFolder, library), contentFolder);
        File.WriteAllText(Path.Combine(contentFolder, SentenceTimings.File), SentenceTimings.Compose(reading, contentFolder));
        Console.WriteLine($"Took {clock.Elapsed:m\\:ss} on {Environment.ProcessorCount} cores.");
    }
}
