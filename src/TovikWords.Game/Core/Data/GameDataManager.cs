namespace TovikWords.Game.Core.Data;

public sealed class GameDataManager : Singleton<GameDataManager>
{
    readonly Dictionary<string, string> settings = [];
    readonly Signal<string> changeUser = new();

    public static Signal<string> OnChangeUser => Instance.changeUser;

    public int GetPrefsValueInt(string key) => int.TryParse(settings.GetValueOrDefault(key), out var value) ? value : 0;

    public void SetPrefsValue(string key, string value) => settings[key] = value;
}
