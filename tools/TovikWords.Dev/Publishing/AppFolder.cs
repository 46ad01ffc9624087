/*
 * Builds the app folder from nothing in a fixed order: the compiled program, then content,
 * typefaces and licences, and last a check of the result. The order matters, because gathering the
 * licences reads files that the compile leaves behind. A failing step throws, so a path is
 * returned only for a folder in which the check found no faults.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TovikWords.Dev.Publishing;

/// <summary>The folder that is shipped: the program, the content, the typeface and the licences.</summary>
static class AppFolder
{
    const string Typeface = "/usr/share/fonts/truetype/andika";
    const string TypefaceLicence = "/usr/share/doc/fonts-sil-andika/copyright";

    /// <summary>The folders of content that sounds are made from, and that the game never reads.</summary>
    public static IReadOnlyList<string> SourceFolders { get; } = ["scores"];

    /// <summary>Gives the path of the executable.</summary>
    public static string Publish()
    {
        var app = Path.Combine(Repository.Artifacts, "app");
        // Copy does not overwrite, so files left from an earlier run would make this one fail.
        if (Directory.Exists(app))
            Directory.Delete(app, recursive: true);
        Compile(app);

        foreach (var file in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(Repository.Content, file);
            // The first part of the relative path decides: scores/a/b.txt gives "scores" and is
            // skipped, while a file directly in the content folder gives its own name.
            if (!SourceFolders.Contains(name.Split(Path.DirectorySeparatorChar)[0]))
                Copy(file, Path.Combine(app, "content", name));
        }

        foreach (var face in new[] { "Andika-Regular.ttf", "Andika-Bold.ttf" })
            Copy(Path.Combine(Typeface, face), Path.Combine(app, "fonts", face));
        Copy(TypefaceLicence, Path.Combine(app, "licences", "Andika.txt"));
        Licences.Gather(app);
        string[] elsewhere = [Repository.Root, DotnetRoot(), .. Licences.PackageCaches()];
        // The pattern matches only a list with at least one fault, and the message then names them
        // all.
        if (SelfContainment.Faults(app, elsewhere).ToList() is [_, ..] faults)
            throw new IOException($"The folder would not play elsewhere:\n{string.Join('\n', faults)}");
        return Path.Combine(app, OperatingSystem.IsWindows() ? "TovikWords.exe" : "TovikWords");
    }

    // The runtime is in shared/Microsoft.NETCore.App/VERSION below it.
    static string DotnetRoot() =>
        Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }

    static void Compile(string app)
    {
        // The artifacts path puts project.assets.json under BuildFolder, where
        // Licences.PackageCaches looks for the package folders.
        string[] arguments =
        [
            "publish", Path.Combine(Repository.Root, "src", "TovikWords.Desktop"), "--self-contained", "--output", app,
            "-p:PublishReadyToRun=true", "-p:ContinuousIntegrationBuild=true", "--artifacts-path", Licences.BuildFolder, "--verbosity", "quiet", "--nologo",
        ];
        using var dotnet = Process.Start("dotnet", arguments);
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            throw new IOException("The game could not be compiled.");
    }
}
