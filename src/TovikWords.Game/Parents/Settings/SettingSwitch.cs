/*
 * Describes the settings page's switches as data, each with a Read for its present value and a
 * Write that takes the new one. Most writes set the live value and the stored preference in one
 * step, so that the two agree.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Settings;

/// <summary>An on-off setting: how its row looks, and how it is read and stored.</summary>
sealed record SettingSwitch(string Name, Hue Hue, string Icon, Func<bool> Read, Action<bool> Write)
{
    const string IntroSetting = "IsShowCharIntroOnLaunch";

    /// <summary>
    /// Has a name of its own so that the settings page can tell when this switch is tapped. It must
    /// stay above All: static initialisers run in textual order, and All would otherwise hold null.
    /// </summary>
    public static SettingSwitch UpperCase { get; } = new("UpperCase", Hue.Coral, "parents/icon-capitals",
        () => ConstantData.IsLearnInUpperCase,
        isOn => GameDataManager.Instance.SetPrefsValue("IsLearnInUpperCase", (ConstantData.IsLearnInUpperCase = isOn) ? 1 : 0));

    /// <summary>
    /// The page shows the switches in this order. ShowHint is stored the other way round: on writes
    /// 0, off writes 1.
    /// </summary>
    public static IReadOnlyList<SettingSwitch> All { get; } =
    [
        new("ShowHint", Hue.Sun, "parents/icon-bulb",
            () => ConstantData.isShowModeHint,
            isOn => GameDataManager.Instance.SetPrefsValue("isShowModeHint", (ConstantData.isShowModeHint = isOn) ? 0 : 1)),
        new("Music", Hue.Plum, "icons/music",
            () => AudioManager.Instance.MusicStatus,
            isOn => AudioManager.Instance.SetMusicStatus(isOn)),
        new("LearnSequence", Hue.Blue, "parents/icon-order",
            () => ConstantData.IsLearnInSequence,
            isOn => GameDataManager.Instance.SetPrefsValue("IsLearnInSequence", (ConstantData.IsLearnInSequence = isOn) ? 1 : 0)),
        UpperCase,
        new("ShowIntro", Hue.Amber, "parents/icon-paw",
            () => StoredSettings.Current.GetInt(IntroSetting, 1) == 1,
            isOn => StoredSettings.Current.Set(IntroSetting, isOn ? 1 : 0)),
    ];
}
