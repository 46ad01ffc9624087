/*
 * Builds a certificate page with an editable name line and turns it into a picture to share or
 * print. Build makes the card and its nodes together; endInput saves the name when editing ends,
 * and ChildName reads it back for the next card. Send copies the page, hides the editing aids in
 * the copy and hands it to CameraScript, which calls Print or Share with the path of the written
 * file. The hand hint shows while no name is stored and goes when editing begins.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Sharing;
using TovikWords.Game.Rewards.Capture;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>One unlocked certificate, with a line on which the child's name is typed.</summary>
public sealed class CertificateScript : Component
{
    const string NameSetting = "CertificateChildName";
    const int LongestName = 24;

    readonly Node HandParent = Ui.HelpHand("HandParent");
    readonly Node EditIcon = Ui.RoundButton("EditIcon", Hue.Amber, "icons/pencil", 80);
    readonly Node Placeholder = Node.Label("Placeholder", GetTextFromID("txtCertiNameHint"), Plain(36), 420).Faded(0.45f);
    readonly Node nameText = Node.Label("Text", "", new TextStyle(66, Palette.Ink), 440, 84);
    readonly TextField nameField;

    /// <summary>
    /// The text field is made here because a field initializer cannot use other instance fields. It
    /// starts with the stored name.
    /// </summary>
    CertificateScript() => nameField = new TextField(nameText.Get<Text>())
    {
        Placeholder = Placeholder,
        CharacterLimit = LongestName,
        Value = ChildName,
    };

    /// <summary>The name that the current child's certificates bear; empty until one is typed.</summary>
    public static string ChildName => GameDataManager.GetPrefsValueString(NameSetting, "");

    public static CertificateScript Build(int id)
    {
        var (card, hue) = (new CertificateScript(), CertificateTexts.HueOf(id));
        var manager = CertificatesManager.Instance;
        Node.Area($"certificate_{id}", PaperViewer.SheetSize.X, PaperViewer.SheetSize.Y,
            Node.Fill("certificate_Image").With(new Image(manager.getSpriteFromDownloadAsset(id))),
            Node.Label("txt_title", CertificateTexts.Title(id), Ui.Lettering(54, hue), 540).At(0, 243),
            Node.Label("txt_heading", GetTextFromID("txtCertiHeading"), new TextStyle(36, hue.Outline), 470).At(0, 141),
            Node.Label("txt_awarded", GetTextFromID("txtCertiAwarded"), Plain(25), 440).At(0, 92),
            Node.Area("InputField", 440, 84, card.Placeholder, card.nameText).At(0, 24).With(card.nameField),
            Node.Label("txt_middle", CertificateTexts.TaskDone(id), new TextStyle(28, Palette.Ink), 470).At(0, -54),
            Node.Label("txt_date", CertificateTexts.Date(manager.CertificateUnlockDate(id)), Plain(24), 138).At(-150, -141),
            Node.Label("txt_date_caption", GetTextFromID("txtCertiDate"), Plain(17), 140).At(-150, -174),
            Node.Label("txt_signature", GetTextFromID("txtCertiSignature"), new TextStyle(32, Hue.Amber.Outline), 96)
                .At(132, -138).Rotated(6),
            Node.Label("txt_app", GetTextFromID("txt_gamename"), Plain(17), 140).At(150, -174),
            card.EditIcon.At(282, 28).OnClick(card.OnEditButtonClick),
            card.HandParent.At(300, -36)).With(card);
        return card;
    }

    /// <summary>Captures the card, bare of its editing aids, and shares or prints the picture.</summary>
    public void Send(bool toPrinter)
    {
        // Editing ends first so that the copy is not taken in the middle of it. Hiding the aids on
        // a clone leaves the card on screen as it was.
        nameField.EndEditing();
        var page = Node.Clone();
        // These paths repeat the names of the card's nodes, so a node renamed there must be
        // renamed here too.
        foreach (var aid in (string[])["HandParent", "EditIcon", "InputField/Placeholder"])
            page.Find(aid)!.Hide();

        // Must be set before the call below, which throws without it and sets it back to null, so
        // each capture hands over its page anew.
        CameraScript.Instance.CapturedScreen_Obj = page;
        CameraScript.Instance.loadScreenForCapture(toPrinter ? Print : Share);
    }

    protected override void Enabled() => Listen(nameField.EditEnded, endInput);

    protected override void Started()
    {
        HandParent.IsActive = ChildName.Length == 0;
        if (HandParent.IsActive)
            HandParent.Get<HelpHand>().ClickHint();
    }

    protected override void Update()
    {
        if (nameField.IsEditing)
            HandParent.Hide();
    }

    static TextStyle Plain(float size) => new(size, Palette.Ink) { IsBold = false };

    /// <summary>
    /// " Ann " is kept as "Ann". A name of nothing but spaces becomes empty, so the hand hint
    /// returns with the next card.
    /// </summary>
    static void endInput(string name) => GameDataManager.Instance.SetPrefsValue(NameSetting, name.Trim());

    static void Print(string path) => NativeShareController.Instance.PrintButtonClicked("Landscape", "Certificate", path);

    static void Share(string path)
    {
        NativeShareController.Instance.isFromCertificate = true;
        NativeShareController.Instance.onNativeShare("General", NativeShareController.nativeSharePlace.certificate, path);
    }

    void OnEditButtonClick() => nameField.Submit();
}
