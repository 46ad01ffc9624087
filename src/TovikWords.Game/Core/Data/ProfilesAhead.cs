using System.Diagnostics;

namespace TovikWords.Game.Core.Data;

/// <summary>
/// The children's files, read while the launch scene plays, on another thread in a live run, so that no frame waits for
/// the disk. The first to use the profiles takes what was read, waiting for the read if it is still under way.
/// </summary>
public sealed class ProfilesAhead : IDisposable
{
    Task<Profiles.Found>? read;
    BackgroundSaves? saves;

    public static ProfilesAhead Current => Stage.Current.Shared<ProfilesAhead>();

    /// <summary>
    /// Nothing else may read or write the children's files until the read is taken: everything else that does goes through
    /// <see cref="GameDataManager"/>, which takes it first.
    /// </summary>
    public void Start()
    {
        if (read is not null)
            return;
        var files = XMLParser.Current;
        var chosen = StoredSettings.Current.GetString(Profiles.CurrentSetting);
        saves = BackgroundSaves.Current;
        read = Stage.Current.Options.IsLive
            ? Task.Run(() => Profiles.Read(files, chosen))
            : Task.FromResult(Profiles.Read(files, chosen));
    }

    /// <summary>What was read, once; null if no read was started. A read that failed throws here, as it would have in place.</summary>
    public Profiles.Found? Take()
    {
        if (read is not { } taken)
            return null;
        read = null;
        if (!taken.IsCompleted)
        {
            var waited = Stopwatch.StartNew();
            ((IAsyncResult)taken).AsyncWaitHandle.WaitOne();
            Stage.Current.Log($"The children's files kept the frame waiting {waited.Elapsed.TotalMilliseconds:0.0} ms");
        }

        return taken.GetAwaiter().GetResult();
    }

    /// <summary>A stage closed during the launch lets the read, and the saves that it asked for, end first.</summary>
    public void Dispose()
    {
        if (read is null)
            return;
        ((IAsyncResult)read).AsyncWaitHandle.WaitOne();
        saves?.Finish();
    }
}
