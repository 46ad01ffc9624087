/*
 * Builds the showcase's tabs and shows one page at a time. Build fills the tabs list, and Started
 * needs it filled to choose the opening tab. From then on each tap goes through
 * showOrHideStickerCategory, which switches the page and retires the badge of the tab it opens.
 * Two stored flags carry the badges' state from one visit to the next.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Certificates;
using TovikWords.Game.Rewards.Collections;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Rewards.Showcase;

/// <summary>The showcase: every toy, stamp and sticker, in colour once the child has it, and the certificates.</summary>
public sealed class StickerScreen : Component
{
    const string CertificateTab = "Certificate";
    const string StickerEventKey = "StickerEvent";

    readonly List<(string Name, Node Button, Node Page)> tabs = [];
    readonly Node certificateBadge = Badge("badge_animation");
    readonly Node StickerBadge = Badge("StickerBadge");

    public static ScreenEntry Screen { get; } = new("StickerScreen", () => new StickerScreen().Build())
    {
        BackRule = stack =>
        {
            CertificatesManager.Instance.isOnceParentOpen = false;
            stack.PopAndDestroy();
            stack.EventFireForScreenChange(isStatus: false);
        },
    };

    protected override void Started()
    {
        certificateBadge.IsActive = GameDataManager.GetPrefsValueInt("isCertificateOpen") == 0;
        // A missing value counts as 1, so this badge stays away until CollectSticker stores 0 for
        // a newly placed sticker.
        StickerBadge.IsActive = StoredSettings.Current.GetInt(StickerEventKey, 1) == 0;
        Node.Add(new SoundSource()).PlayOneShot(Sound.Load("voice/my-collection"));
        // The badges are set before this call, because opening on the certificates tests whether
        // their badge is active.
        showOrHideStickerCategory(MainMenu.Instance is { isShowCertificateTab: true } ? CertificateTab : tabs[0].Name);
        InputController.Instance.EnableInput();
    }

    /// <summary>
    /// Clears the request for the certificates, so that the next visit opens on the first tab
    /// unless they are asked for again.
    /// </summary>
    protected override void Disabled() => MainMenu.Instance?.isShowCertificateTab = false;

    static Node Badge(string name) => Ui.NewBadge(name).At(Anchor.TopRight, -10, -8).Scaled(0.8f);

    Node Build()
    {
        foreach (var page in ShowcasePage.All)
            AddTab(page.Name, page.Hue, AnimHandlerToy.Build(page), page.Collection == Collection.Stickers ? StickerBadge : null);
        AddTab(CertificateTab, Hue.Amber, certificateScreen.Build(), certificateBadge);
        return Node.Fill("StickerScreen",
                Ui.WoodenBoard("Cabinet", 1056, 520,
                    Node.Area("ScreenContainer", 1000, 460, tabs.Select(tab => tab.Page)).At(0, 4)).At(0, -42),
                Node.Row("BtnContainer", 12, tabs.Select(tab => tab.Button)).At(-44, 262),
                Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(484, 264).OnTapGoBack(lockFor: 0, after: 0))
            .Blocking().With(this, new DimsMainScreen(), new ExplicitKeyboardNavigation(tabs[0].Button));
    }

    void AddTab(string name, Hue hue, Node content, Node? badge) => tabs.Add((
        name,
        Ui.Tab($"btn-{name}", hue, LocalizationExtention.GetTextFromID($"txt_tab_{name}"), 222, 76).Holding(badge)
            .OnTap(() => showOrHideStickerCategory(name)),
        Node.Fill(name, content).Hidden()));

    void showOrHideStickerCategory(string chosen)
    {
        // The value of the assignment is passed on to ShowTab, so a button and its page cannot
        // disagree. A name that matches no tab would hide every page.
        foreach (var (name, button, page) in tabs)
            Ui.ShowTab(button, page.IsActive = name == chosen);
        // The flag is written just on the visit that clears the badge; later openings find the
        // badge inactive and skip the write.
        if (chosen == CertificateTab && certificateBadge.IsActive)
        {
            certificateBadge.Hide();
            GameDataManager.Instance.SetPrefsValue("isCertificateOpen", 1);
        }
        else if (chosen == "Sticker")
        {
            StickerBadge.Hide();
            StoredSettings.Current.Set(StickerEventKey, 1);
        }
    }
}
