/*
 * Gives static access to switches and screen choices that are held in one shared Flags object.
 * Each property passes its reads and writes straight to the field of the same name through Now.
 * CheckToggleStatus overwrites the switches from stored settings when a user loads, and raises
 * OnVisibilityChanged once they are all set. Setting a property here neither stores the value nor
 * raises that signal.
 */
namespace TovikWords.Game.Core.Data;

public sealed partial class ConstantData
{
    /// <summary>
    /// The stored number is inverted on loading: 0 gives true and 1 gives false. The same holds for
    /// the switches below, down to isRandomSightWord.
    /// </summary>
    public static bool isMoreApps { get => Now.isMoreApps; set => Now.isMoreApps = value; }

    public static bool isShopIcon { get => Now.isShopIcon; set => Now.isShopIcon = value; }

    public static bool isOurStory { get => Now.isOurStory; set => Now.isOurStory = value; }

    public static bool isShowModeHint { get => Now.isShowModeHint; set => Now.isShowModeHint = value; }

    public static bool isLearnToSpellModeVisible
    {
        get => Now.isLearnToSpellModeVisible;
        set => Now.isLearnToSpellModeVisible = value;
    }

    public static bool isMemoryCardModeVisible { get => Now.isMemoryCardModeVisible; set => Now.isMemoryCardModeVisible = value; }

    public static bool isStickyNotesModeVisible
    {
        get => Now.isStickyNotesModeVisible;
        set => Now.isStickyNotesModeVisible = value;
    }

    public static bool isFillTheBlankModeVisible
    {
        get => Now.isFillTheBlankModeVisible;
        set => Now.isFillTheBlankModeVisible = value;
    }

    public static bool isTapTheWordModeVisible { get => Now.isTapTheWordModeVisible; set => Now.isTapTheWordModeVisible = value; }

    public static bool isBingoModeVisible { get => Now.isBingoModeVisible; set => Now.isBingoModeVisible = value; }

    /// <summary>
    /// CheckToggleStatus reads the stored setting under this exact spelling, so a rename here must
    /// leave that key as it is.
    /// </summary>
    public static bool isSetenceModeVisible { get => Now.isSetenceModeVisible; set => Now.isSetenceModeVisible = value; }

    public static bool isPopTheBubbleModeVisible
    {
        get => Now.isPopTheBubbleModeVisible;
        set => Now.isPopTheBubbleModeVisible = value;
    }

    public static bool isFunModeVisible { get => Now.isFunModeVisible; set => Now.isFunModeVisible = value; }

    public static bool isRandomSightWord { get => Now.isRandomSightWord; set => Now.isRandomSightWord = value; }

    /// <summary>
    /// Unlike the switches above, this and IsLearnInUpperCase are true when the stored number is
    /// anything but 0.
    /// </summary>
    public static bool IsLearnInSequence { get => Now.IsLearnInSequence; set => Now.IsLearnInSequence = value; }

    public static bool IsLearnInUpperCase { get => Now.IsLearnInUpperCase; set => Now.IsLearnInUpperCase = value; }

    /// <summary>The gift box of the toy reward has been opened.</summary>
    public static bool isGiftBoxPressed { get => Now.isGiftBoxPressed; set => Now.isGiftBoxPressed = value; }

    /// <summary>The shop serves this country; the shop service sets it.</summary>
    public static bool IsToyModuleEnable { get => Now.IsToyModuleEnable; set => Now.IsToyModuleEnable = value; }

    /// <summary>Where the grown-up gate leads; set before the gate is opened.</summary>
    public static ScreenToOpen _ScreenToOpen { get => Now._ScreenToOpen; set => Now._ScreenToOpen = value; }

    /// <summary>
    /// CheckToggleStatus leaves this and the two choices below alone, so loading another child does
    /// not reset them.
    /// </summary>
    public static LEARNTOSPELLMODE _LearnToSpellMode { get => Now._LearnToSpellMode; set => Now._LearnToSpellMode = value; }

    public static SENTENCEMODE _SentenceMode { get => Now._SentenceMode; set => Now._SentenceMode = value; }

    public static Themes ActiveTheme { get => Now.ActiveTheme; set => Now.ActiveTheme = value; }

    /// <summary>
    /// Looked up at each access instead of being kept in a static field, so the values belong to
    /// the stage's shared object.
    /// </summary>
    static Flags Now => Stage.Shared<Flags>();

    sealed class Flags
    {
        /// <summary>
        /// True matches a stored 0, so these buttons and modes count as visible before the first
        /// load.
        /// </summary>
        public bool isMoreApps = true;
        public bool isShopIcon = true;
        public bool isOurStory = true;
        public bool isShowModeHint = true;
        public bool isLearnToSpellModeVisible = true;
        public bool isMemoryCardModeVisible = true;
        public bool isStickyNotesModeVisible = true;
        public bool isFillTheBlankModeVisible = true;
        public bool isTapTheWordModeVisible = true;
        public bool isBingoModeVisible = true;
        public bool isSetenceModeVisible = true;
        public bool isPopTheBubbleModeVisible = true;
        public bool isFunModeVisible = true;
        /// <summary>
        /// False only until the first load, when a stored 0 turns it true.
        /// </summary>
        public bool isRandomSightWord;
        public bool IsLearnInSequence;
        public bool IsLearnInUpperCase;
        public bool isGiftBoxPressed;
        public bool IsToyModuleEnable;
        /// <summary>
        /// With no initialiser, the enums start at their zero member: SettingScreen here, Beginner
        /// for both modes.
        /// </summary>
        public ScreenToOpen _ScreenToOpen;
        public LEARNTOSPELLMODE _LearnToSpellMode;
        public SENTENCEMODE _SentenceMode;
        public Themes ActiveTheme;
    }
}
