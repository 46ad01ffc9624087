namespace TovikWords.Game.Core.Data;

/// <summary>The device-wide flags that say a new certificate has still to be announced.</summary>
public static class CertificateNotices
{
    public const string InGame = "isCertificateUnlockPopupShow";
    public const string OnMainScreen = "isCertificateUnlockMaskPopupShow";

    const string LastUnlockKey = "lastUnlockCertificateIndex";

    /// <summary>The certificate that was unlocked last, or -1.</summary>
    public static int LastUnlocked
    {
        get => StoredSettings.Current.GetInt(LastUnlockKey, -1);
        set => StoredSettings.Current.Set(LastUnlockKey, value);
    }

    /// <summary>The flag is up, and the child who is playing holds the certificate that it is about.</summary>
    public static bool IsDue(string flag) =>
        StoredSettings.Current.GetInt(flag) == 1
        && GameDataManager.Instance.getCurrentChildElements().Any(record =>
            record.Attribute("id")?.Value == $"{LastUnlocked}" && record.Attribute("completeDate")?.Value.Length > 0);
}
