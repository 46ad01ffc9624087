/*
 * Walks up from the program's own folder, not the working directory, to find the checkout, then
 * derives paths from it.
 */
namespace TovikWords.Dev;

/// <summary>The checkout that the running tool or test was built from.</summary>
public static class Repository
{
    /// <summary>
    /// Must stay first: static initializers run in textual order, and the paths below need it set.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Content { get; } = Path.Combine(Root, "content");

    public static string Artifacts { get; } = Path.Combine(Root, "artifacts");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TovikWords.slnx")))
                return folder.FullName;
        }

        // Callers see this wrapped in a TypeInitializationException, since it is thrown during
        // static initialization.
        throw new DirectoryNotFoundException("The tools must run from inside a checkout.");
    }
}
