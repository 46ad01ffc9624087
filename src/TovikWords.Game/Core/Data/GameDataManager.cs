using System.Globalization;
using System.Xml.Linq;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Core.Data;

/// <summary>The game's way to the children's data. Every change is saved at once, and changes of child are announced.</summary>
public sealed class GameDataManager : Singleton<GameDataManager>
{
    const float LoadUserDelay = 0.2f;
    /// <summary>How long after a child is loaded the child's own data is announced.</summary>
    public const float StudentDataDelay = 0.4f;

    readonly Signal loadUser = new();
    readonly Signal setStudentData = new();
    readonly Signal<string> changeUser = new();
    readonly Signal<string, string> editUserDetails = new();
    readonly Signal<string> deleteUser = new();
    Profiles? profiles;

    /// <summary>Shortly after a child was loaded: at the start, on creation and on a switch.</summary>
    public static Signal OnLoadUser => Instance.loadUser;

    /// <summary>The certificate records are now another child's, and must be read again.</summary>
    public static Signal OnSetStudentData => Instance.setStudentData;

    /// <summary>The active child's name. The profile screens raise it after a switch or a deletion.</summary>
    public static Signal<string> OnChangeUser => Instance.changeUser;

    /// <summary>The new name and the old, once a child has been renamed.</summary>
    public static Signal<string, string> OnEditUserDetails => Instance.editUserDetails;

    /// <summary>The deleted child's name, once everything has moved on to whoever is current now.</summary>
    public static Signal<string> OnDeleteUser => Instance.deleteUser;

    public static string CurrentActiveFile => StudentData.Name;

    /// <summary>This is the first launch on this device.</summary>
    public bool IsFirstStart { get; private set; }

    public bool IsRateUsFlowEnable => !AndroidAutoDetection.IsInCar;

    public bool IsNativeShareEnable => !AndroidAutoDetection.IsInCar;

    public bool IsNativePrintEnable => !AndroidAutoDetection.IsInCar;

    static ChildDocument StudentData => Instance.Profiles.Current;

    // Opened on first use, so that a service that is created before this one already reads the child's own settings.
    Profiles Profiles => profiles ??= OpenProfiles();

    public static int GetPrefsValueInt(string PrefsName) =>
        int.TryParse(StudentData.Get(PrefsName), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static string GetPrefsValueString(string PrefsName, string Default) => StudentData.Get(PrefsName) ?? Default;

    /// <summary>The entries of a collection, such as ("Gifts", "Toy"); null when the child has no such section.</summary>
    public static XElement[]? GetToyArrayData(string Element, string ElementChild) => StudentData.Entries(Element, ElementChild);

    /// <summary>Does nothing when the child has no such setting: a new one belongs in the template and in a migration.</summary>
    public void SetPrefsValue(string PrefsName, string Value) => SaveIf(StudentData.Set(PrefsName, Value));

    public void SetPrefsValue(string PrefsName, int Value) =>
        SetPrefsValue(PrefsName, Value.ToString(CultureInfo.InvariantCulture));

    /// <summary>As <see cref="SetPrefsValue(string, int)"/> for each, with the child's file written once for them all.</summary>
    public void SetPrefsValues(params (string Name, int Value)[] values)
    {
        var hasChanged = false;
        foreach (var each in values)
            hasChanged |= StudentData.Set(each.Name, each.Value.ToString(CultureInfo.InvariantCulture));
        SaveIf(hasChanged);
    }

    public void AddStampIntoXml(string ImageName, string SelectedStampObjectName)
    {
        if (!StudentData.AddStamp(SelectedStampObjectName, ImageName))
            return;
        StudentData.Set("StampHelp", "1");
        StudentData.SaveSoon();
    }

    public void AddGiftsIntoXml(string Toyname) => SaveIf(StudentData.AddToy(Toyname));

    /// <param name="matchvalue">The board area that the sticker lies on.</param>
    /// <param name="Tagretname">The sticker's name.</param>
    public void AddStickersIntoXml(string matchvalue, float x, float y, string Tagretname) =>
        SaveIf(StudentData.AddSticker(Tagretname, x, y, matchvalue));

    /// <summary>The current child's certificate records.</summary>
    public XElement[] getCurrentChildElements() => StudentData.Certificates;

    public void updateCertificateDataInStudentData(string id, string completeDate, string completeCount)
    {
        StudentData.UpdateCertificate(id, completeDate, completeCount);
        StudentData.SaveSoon();
    }

    /// <summary>The children's names, oldest first.</summary>
    public List<string> LoadCreatedUserDataFromAddUser() => Profiles.Names;

    /// <summary>Ignores case, and counts the names of the app's own files as taken.</summary>
    public bool IsStudentAddAlready(string EnterName) => Profiles.IsTaken(EnterName);

    /// <summary>The new child becomes the current one. False, and no change, when the child could not be stored.</summary>
    public bool CreateNewStudent(string FileName)
    {
        if (!Profiles.Create(FileName))
            return false;
        Stage.Log($"CreateNewStudent {FileName}");
        AnnounceLoad();
        return true;
    }

    /// <summary>
    /// As <see cref="CreateNewStudent"/>, but the child's file is written and flushed on another thread. In a later frame, once
    /// the new child is the current one, <paramref name="done"/> is told whether the child was stored.
    /// </summary>
    public void CreateNewStudentSoon(string name, Action<bool> done) => Run(Creating(name, done));

    IEnumerator<Wait> Creating(string name, Action<bool> done)
    {
        var child = Profiles.CreateElsewhere(name);
        yield return Wait.Until(() => child.IsCompleted);
        if (child.Result is { } made)
        {
            Profiles.Take(made);
            Stage.Log($"CreateNewStudent {name}");
            AnnounceLoad();
        }

        done(child.Result is not null);
    }

    /// <summary>Makes another child the current one, here, in the stored settings and in the list.</summary>
    public void SwitchStudent(string name)
    {
        StoredSettings.Current.Set(Profiles.CurrentSetting, name);
        LoadCurrentStudentData();
    }

    /// <summary>Loads the child that the stored setting names, and marks that child in the list.</summary>
    public void LoadCurrentStudentData()
    {
        Profiles.LoadChosen();
        AnnounceLoad();
    }

    /// <summary>Raises <see cref="OnEditUserDetails"/>. False, and no change, when the child's file could not be moved.</summary>
    public bool RenameStudent(string newXmlName, string OldXmlName)
    {
        if (!Profiles.Rename(OldXmlName, newXmlName))
            return false;
        editUserDetails.Raise(newXmlName, OldXmlName);
        return true;
    }

    /// <summary>Raises <see cref="OnDeleteUser"/>. False for the only child, or when the file could not be deleted.</summary>
    public bool OnDeleteXml(string FileName)
    {
        var wasCurrent = FileName == CurrentActiveFile;
        if (!Profiles.Delete(FileName))
            return false;
        if (wasCurrent)
        {
            ConstantData.Instance.CheckToggleStatus();
            SighWordsFill.Instance.FillData();
            SighWordsFill.Instance.GetSightWordsFromClass();
            SighWordsFill.Instance.GetSentencesFromClass();
            setStudentData.Raise();
        }

        deleteUser.Raise(FileName);
        return true;
    }

    public bool IsInternetAvailable() => Stage.Device.IsOnline;

    protected override void Enabled()
    {
        profiles ??= OpenProfiles();
        StoredSettings.Current.Set("IsDeviceSupportVideo", 1);
        AnnounceLoad();
    }

    static void SaveIf(bool hasChanged)
    {
        if (hasChanged)
            StudentData.SaveSoon();
    }

    Profiles OpenProfiles()
    {
        var settings = StoredSettings.Current;
        IsFirstStart = !settings.Has(Profiles.CurrentSetting);
        if (IsFirstStart)
            Migrations.MarkFirstStart(settings);
        var found = ProfilesAhead.Current.Take() ?? Profiles.Read(XMLParser.Current, settings.GetString(Profiles.CurrentSetting));
        var opened = new Profiles(found, settings);
        Migrations.SetPatchDateAfterLoadUserData(opened, settings, Stage.Log);
        return opened;
    }

    void AnnounceLoad()
    {
        After(LoadUserDelay, loadUser.Raise);
        After(StudentDataDelay, setStudentData.Raise);
    }
}
