/*
 * Holds the texts of the current language by id, one instance for a stage, made on first use. The
 * constructor picks the locale from the stored code and calls initLocale, which fills the table
 * from an XML resource. Lookups read that table, and the change signal tells listeners to show
 * their texts again.
 */
namespace TovikWords.Game.Core.Data;

/// <summary>The string table. It is no component, so layouts can ask before their scene is on stage.</summary>
public sealed class LocaleManager
{
    const string CodeSetting = "currentLocaleCode";

    readonly Signal<Locale> localeChanged = new();
    /// <summary>
    /// Keeps the file's order, so GetIDFromText gives the first id when several entries share a
    /// text.
    /// </summary>
    readonly OrderedDictionary<string, string> table = [];

    LocaleManager()
    {
        var settings = StoredSettings.Current;
        var code = settings.GetString(CodeSetting, Locale.English.languageLocale);
        Stage.Current.Log($"=====>languageCode|{code}");
        // A stored code that no locale has falls back to English, and initLocale then stores EN in
        // its place.
        initLocale(locales.FirstOrDefault(locale => locale.languageLocale == code, Locale.English));
        var speaksEnglish = Stage.Current.Device.Locale.StartsWith("en", StringComparison.OrdinalIgnoreCase);
        settings.Set("getDeviceCodeforSpeech", speaksEnglish ? "EN" : "Other");
    }

    public static LocaleManager Instance => Stage.Current.Shared(static () => new LocaleManager());

    public static Signal<Locale> OnLocaleChangedEvent => Instance.localeChanged;

    public IReadOnlyList<Locale> locales { get; } = [Locale.English];

    public Locale currentLocale { get; private set; } = Locale.English;

    /// <summary>The upper-case country code, once the shop service has found it.</summary>
    public string CountryCode { get; set; } = "";

    /// <summary>An id that the table lacks is a fault, and empty.</summary>
    public string GetTextFromID(string txtID)
    {
        if (txtID.Length == 0)
            return "";
        if (table.TryGetValue(txtID, out var text))
            return text;
        Stage.Current.Faults.Record($"The string \"{txtID}\" is missing.");
        return "";
    }

    /// <summary>
    /// Without a match, FirstOrDefault gives a pair with a null key, which becomes an empty id.
    /// </summary>
    public string GetIDFromText(string text) =>
        text.Length == 0 ? "" : table.FirstOrDefault(entry => entry.Value == text).Key ?? "";

    public void initLocale(Locale locale)
    {
        var settings = StoredSettings.Current;
        var code = locale.languageLocale.ToUpperInvariant();
        settings.Set(CodeSetting, locale.languageLocale);
        currentLocale = locale;
        table.Clear();
        var document = XMLParser.Current.ParseXML($"Locales/strings-{code}", XMLParser.FileLocation.ApplicationResource);
        // On failure the table stays empty and the signal is not raised, though the locale is
        // already current and stored.
        if (document?.Root is not { } root)
        {
            Stage.Current.Faults.Record($"The string table for {code} is missing or damaged.");
            return;
        }

        // The first of several entries with the same name wins.
        foreach (var entry in root.Elements("string"))
            table.TryAdd(entry.Attribute("name")?.Value ?? "", entry.Value);
        // Raised only once the table is full, because listeners such as LocaleText_uGUI read it at
        // once.
        localeChanged.Raise(locale);
        settings.Set("DisplayLoadingScreen", GetTextFromID("txtloading"));
        settings.Set("DisplayLoadingScreenLocale", code);
    }
}
