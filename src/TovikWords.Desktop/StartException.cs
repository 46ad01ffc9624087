using System.Text.RegularExpressions;

namespace TovikWords.Desktop;

/// <summary>The game cannot start. The message is one line, for the person who tried.</summary>
public sealed partial class StartException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    // What the game and the libraries that it ships load from the system, as the README lists them.
    static readonly Dictionary<string, string> DebianPackages = new()
    {
        ["libfontconfig.so.1"] = "libfontconfig1",
        ["libfreetype.so.6"] = "libfreetype6",
        ["libexpat.so.1"] = "libexpat1",
        ["libX11.so.6"] = "libx11-6",
        ["libXext.so.6"] = "libxext6",
        ["libGL.so.1"] = "libgl1",
        ["libpulse.so.0"] = "libpulse0",
        ["libstdc++.so.6"] = "libstdc++6",
        ["libgcc_s.so.1"] = "libgcc-s1",
        ["libz.so.1"] = "zlib1g",
    };

    /// <summary>A native library, or one that it needs, could not be loaded: which one, as the loader put it.</summary>
    public static StartException? MissingLibrary(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is AggregateException { InnerExceptions: [var first, ..] })
                return MissingLibrary(first);
            if (exception is DllNotFoundException)
            {
                // The loader's first attempt is at the shipped library itself; the last library named on its line is
                // the one that failed, the shipped one or one that it needs. The lines after it only try other folders.
                var lines = exception.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
                var libraries = LibraryName().Matches(lines.Length > 1 ? lines[1] : "");
                return new StartException(libraries.Count > 0
                    ? $"A library that the game needs is missing or damaged: {Naming(libraries[^1].Value)}"
                    : $"A library that the game needs is missing: {lines[0]}");
            }
        }

        return null;
    }

    /// <summary>A library's file, and the Debian package that brings it when that is known.</summary>
    public static string Naming(string library) =>
        DebianPackages.TryGetValue(library, out var package) ? $"{library} (Debian's {package})" : library;

    [GeneratedRegex(@"lib[^\s/:']+\.so[.\d]*")]
    private static partial Regex LibraryName();
}
