namespace TovikWords.Game.Core.Data;

/// <summary>The children, and which of them is playing. There is always a current child, whatever the disk does.</summary>
public sealed class Profiles
{
    public const string CurrentSetting = "CurrentActiveFile";

    const string IsNewSetting = "isCurrentUserNew";

    readonly XMLParser files;
    readonly StoredSettings settings;
    readonly ChildList list;

    /// <summary>Takes up what <see cref="Read"/> found, and brings the stored settings and the list in step with it.</summary>
    public Profiles(Found found, StoredSettings settings)
    {
        (files, this.settings, list, Current) = (found.Files, settings, found.List, found.Current);
        NoteWhetherNew(found.IsReturning, found.IsStored);
        if (list.ActiveName != Current.Name || settings.GetString(CurrentSetting) != Current.Name)
            Adopt(Current);
    }

    public ChildDocument Current { get; private set; }

    /// <summary>
    /// Reads the list and the chosen child's file, which is made from the template if it is missing or damaged. It touches the
    /// children's files and nothing else, so it may run on another thread while nothing else reads or writes them.
    /// </summary>
    /// <param name="chosen">The child that the stored settings name, if any.</param>
    public static Found Read(XMLParser files, string chosen)
    {
        var list = ChildList.Open(files);
        var name = Chosen(chosen, list);
        var isReturning = files.fileExists(ChildDocument.FileOf(name));
        var current = Open(files, name);
        return new Found(files, list, current, isReturning, IsStored: files.fileExists(ChildDocument.FileOf(name)));
    }

    public List<string> Names => list.Names;

    /// <summary>The other children whose files can be read.</summary>
    public IEnumerable<ChildDocument> Others =>
        Names.Where(name => name != Current.Name).Select(name => ChildDocument.Load(files, name)).OfType<ChildDocument>();

    public bool IsTaken(string name) => SafeNames.IsReserved(name) || Names.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Loads the child that the stored setting names.</summary>
    public void LoadChosen() => Adopt(Open(files, Chosen(settings.GetString(CurrentSetting), list)));

    /// <summary>Adds a child, who becomes the current one. False, and no change, when the file could not be made.</summary>
    public bool Create(string name)
    {
        if (NewChild(name) is not { } child || !child.Save())
            return false;
        Adopt(child);
        return true;
    }

    /// <summary>
    /// As <see cref="Create"/>, but the file is read, made from the template and written on another thread, so that the
    /// frame waits neither for the disk nor for the template. The task gives the child, who becomes the current one through
    /// <see cref="Take"/>, or null when the name cannot be added or the file could not be made. A run on a manual clock
    /// does it all at once, as it saves everything, since its frames would not wait for the disk.
    /// </summary>
    public Task<ChildDocument?> CreateElsewhere(string name) => !CanAdd(name)
        ? Task.FromResult<ChildDocument?>(null)
        : Stage.Current.Options.IsLive
            ? Task.Run(() => Stored(Made(name)))
            : Task.FromResult(Stored(Made(name)));

    /// <summary>Makes a child whose file is stored the current one.</summary>
    public void Take(ChildDocument child) => Adopt(child);

    bool CanAdd(string name) => SafeNames.IsChildName(name) && !IsTaken(name);

    ChildDocument? NewChild(string name) => CanAdd(name) ? Made(name) : null;

    // A file that the list had lost is taken back rather than overwritten. Reads only the disk, so any thread may call it.
    ChildDocument Made(string name) => ChildDocument.Load(files, name) ?? ChildDocument.Start(files, name);

    static ChildDocument? Stored(ChildDocument child) => child.Save() ? child : null;

    /// <summary>False, and no change, when the file could not be moved or the list not saved.</summary>
    public bool Rename(string oldName, string newName)
    {
        if (!SafeNames.IsChildName(oldName) || !SafeNames.IsChildName(newName))
            return false;
        if (!MoveFile(oldName, newName))
            return false;

        list.Rename(oldName, newName);
        if (!list.Save() && MoveFile(newName, oldName))
        {
            list.Rename(newName, oldName);
            return false;
        }

        settings.Set(CurrentSetting, Current.Name);
        return true;
    }

    /// <summary>The first remaining child succeeds a current one. False for the only child, or if the file stays.</summary>
    public bool Delete(string name)
    {
        var survivor = Names.Find(other => other != name);
        if (survivor is null || !SafeNames.IsChildName(name) || !files.Delete(ChildDocument.FileOf(name)))
            return false;
        list.Remove(name);
        Adopt(name == Current.Name ? Open(files, survivor) : Current);
        return true;
    }

    bool MoveFile(string from, string to) =>
        from == Current.Name ? Current.MoveTo(to) : files.Move(ChildDocument.FileOf(from), ChildDocument.FileOf(to));

    static string Chosen(string setting, ChildList list) => SafeNames.IsChildName(setting)
        ? setting
        : list.ActiveName ?? list.Names.FirstOrDefault(ChildDocument.DefaultName);

    static ChildDocument Open(XMLParser files, string name)
    {
        if (ChildDocument.Load(files, name) is { } stored)
            return stored;
        var fresh = ChildDocument.Start(files, name);
        fresh.Save();
        return fresh;
    }

    void Adopt(ChildDocument child)
    {
        Current = child;
        settings.Set(CurrentSetting, child.Name);
        list.Add(child.Name);
        list.MarkActive(child.Name);
        list.SaveSoon();
    }

    void NoteWhetherNew(bool isReturning, bool isStored)
    {
        if (settings.GetInt(IsNewSetting) != 0)
            return;
        if (isReturning)
        {
            settings.Set("MoreAppParentClicked", 0);
            settings.Set(IsNewSetting, 2);
        }
        else if (isStored)
        {
            settings.Set(IsNewSetting, 1);
        }
    }

    /// <param name="IsReturning">The chosen child's file was there before the read.</param>
    /// <param name="IsStored">The chosen child's file is there after it.</param>
    public sealed record Found(XMLParser Files, ChildList List, ChildDocument Current, bool IsReturning, bool IsStored);
}
