/*
 * Runs five sets of rules over the repository's content and reports their problems together, so a
 * problem in one set does not hide those of the next. The names in the source are gathered once
 * and shared by the two sets that need them.
 */
using System.CommandLine;

namespace TovikWords.Dev.Checks;

sealed class CheckCommand : Command
{
    public CheckCommand() : base("check", "Check the content against its own rules and against the code.") =>
        SetAction(_ => Run());

    static int Run()
    {
        var content = Repository.Content;
        var code = SourceNames.In(Path.Combine(Repository.Root, "src"));
        IEnumerable<string>[] ruleSets =
        [
            AssetRules.Problems(content, code),
            StringRules.Problems(content, code),
            WordRules.Problems(content),
            SoundRules.Problems(content),
            CastRules.Problems(content),
        ];
        return Report.Finish([.. ruleSets.SelectMany(problems => problems)], $"{ruleSets.Length} sets of rules");
    }
}
