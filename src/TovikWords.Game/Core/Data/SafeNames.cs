using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace TovikWords.Game.Core.Data;

/// <summary>Which names may become part of a path.</summary>
public static partial class SafeNames
{
    const int MaxBytes = 200;

    static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|\uFFFE\uFFFF");

    /// <summary>One file or folder name, which cannot lead out of the folder that it is joined to.</summary>
    public static bool IsFileName(string name) =>
        name.Trim(' ', '.').Length > 0
        && Encoding.UTF8.GetByteCount(name) <= MaxBytes
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.Any(char.IsControl)
        && !(OperatingSystem.IsWindows() && IsDeviceName(name));

    /// <summary>Windows takes a file of this name for a device.</summary>
    public static bool IsDeviceName(string name) => WindowsDevice().IsMatch(name);

    /// <summary>A child of this name would overwrite one of the app's own files.</summary>
    public static bool IsReserved(string name) =>
        name.Equals(ChildList.Name, StringComparison.OrdinalIgnoreCase)
        || name.Equals(SentencesDetail.Name, StringComparison.OrdinalIgnoreCase);

    public static bool IsChildName(string name) => name.Length > 0 && IsFileName(name + ".xml") && !IsReserved(name);

    [GeneratedRegex(@"^(con|prn|aux|nul|com\d|lpt\d) *(\.|$)", RegexOptions.IgnoreCase)]
    private static partial Regex WindowsDevice();
}
