/*
 * Writes each step it overrides as "name step" into a list handed in by the test, so probes that
 * share a list show their order across nodes.
 */
namespace TovikWords.Engine.Tests;

/// <summary>Writes down everything that happens to it.</summary>
public class Probe(string name, List<string> log) : Component
{
    protected void Note(string what) => log.Add($"{name} {what}");

    protected override void Created() => Note("created");

    protected override void Enabled() => Note("enabled");

    protected override void Started() => Note("started");

    protected override void Disabled() => Note("disabled");

    protected override void Destroyed() => Note("destroyed");
}
