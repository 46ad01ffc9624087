/*
 * Hands a character's name, an optional filter and a folder to ClipSheets, prints the faults it
 * returns to the error stream, and exits with 1 if there were any.
 */
using System.CommandLine;

namespace TovikWords.Dev.Gallery;

sealed class ClipsCommand : Command
{
    public ClipsCommand() : base("clips", "Save a contact sheet of each of a character's clips.")
    {
        var character = new Argument<string>("CHARACTER").AcceptOnlyFromAmong([.. Character.Names(Repository.Content)]);
        var rest = new Argument<string[]>("[FILTER] DIR") { Arity = new ArgumentArity(1, 2) };
        Add(character);
        Add(rest);
        SetAction(arguments =>
        {
            // The last word is the folder, and a first of two is the filter. One word alone leaves
            // the filter empty, which selects all the character's clips.
            var words = arguments.GetRequiredValue(rest);
            var faults = ClipSheets.Save(arguments.GetRequiredValue(character), words.Length > 1 ? words[0] : "", words[^1]);
            foreach (var fault in faults)
                Console.Error.WriteLine(fault);
            return faults.Count == 0 ? 0 : 1;
        });
    }
}
