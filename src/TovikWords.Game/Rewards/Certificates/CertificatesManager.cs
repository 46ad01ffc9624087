using System.Globalization;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>The five certificates, and the current child's progress towards them.</summary>
public sealed partial class CertificatesManager : Singleton<CertificatesManager>
{
    internal const string Showcase = "StickerScreen";

    const string SessionCountKey = "CertificateInstaShowSessionCount";

    List<UserCertificatesData> lstUserCertificatesData = [];

    /// <summary>For Sentence, Fill the Blank, Word Search, Memory Cards and Learn to Spell.</summary>
    public static IReadOnlyList<CertificateDefinition> lstCertificates { get; } = [new(1), new(2), new(3), new(4), new(5)];

    /// <summary>The grown-up gate has been passed during this visit to the certificates.</summary>
    public bool isOnceParentOpen { get; set; }

    public int currentlyZoomCertificate { get; set; } = 1;

    /// <summary>How often the gate has been passed for a share or a print from the zoom popup.</summary>
    public int certificateSessionCount => StoredSettings.Current.GetInt(SessionCountKey);

    /// <summary>The certificate that the unlock popups are about.</summary>
    internal static int Announced => Definition(CertificateNotices.LastUnlocked)?.id ?? 1;

    /// <summary>Counts one success, and unlocks the certificate at its target.</summary>
    public void updateCertificateStauts(int certificateID)
    {
        if (Definition(certificateID) is not { maxCount: var target }
            || Progress(certificateID) is not { IsComplete: false } progress)
        {
            return;
        }

        progress.CountTo(GameOptions.Current.UnlocksCertificates ? target : progress.Count + 1, target, Stage.Device.Now);
        GameDataManager.Instance.updateCertificateDataInStudentData(
            $"{progress.id}", progress.completeDate, progress.completeCount);
        if (!progress.IsComplete)
            return;

        CertificateNotices.LastUnlocked = certificateID;
        StoredSettings.Current.Set(CertificateNotices.InGame, 1);
        StoredSettings.Current.Set(CertificateNotices.OnMainScreen, 1);
        GameDataManager.Instance.SetPrefsValue("isCertificateOpen", 0);
    }

    public void setStudentCertificateData() => lstUserCertificatesData =
        [.. GameDataManager.Instance.getCurrentChildElements().Select(UserCertificatesData.Read).OfType<UserCertificatesData>()];

    public bool isCertificateUnlock(int certificateID) => Progress(certificateID) is { IsComplete: true };

    public string CertificateUnlockDate(int certificateID) =>
        Progress(certificateID)?.completeDate ?? Stage.Device.Now.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    public void updteSessionCount() => StoredSettings.Current.Set(SessionCountKey, certificateSessionCount + 1);

    protected override void Enabled()
    {
        // An announcement that is still to come needs to know its certificate.
        if (StoredSettings.Current.GetInt(CertificateNotices.InGame) != 1)
            CertificateNotices.LastUnlocked = -1;
        Listen(GameplayEventScreenManager.Instance.Succeeded, updateCertificateStauts);
        Listen(GameDataManager.OnSetStudentData, setStudentCertificateData);
        Listen(StackManager.OnScreenStatusUpdatedEvent, (_, _) => EndVisitOnceLeft());
    }

    protected override void Started() => Run(RefillQuietly);

    protected override void Disabled() => StoredSettings.Current.Set(CertificateNotices.OnMainScreen, 0);

    static CertificateDefinition? Definition(int id) => lstCertificates.FirstOrDefault(each => each.id == id);

    UserCertificatesData? Progress(int id) => lstUserCertificatesData.Find(each => each.id == id);

    void EndVisitOnceLeft()
    {
        if (!StackManager.Instance.OpenScreens.Any(screen => screen is Showcase or CertificateZoomPopup.ScreenName))
            isOnceParentOpen = false;
    }
}
