using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Area;

/// <summary>A tab within the Settings panel, with the "new" badge that it wears until it is pressed.</summary>
sealed class TabSelection
{
    readonly string? clickedSetting;
    readonly Node selectedLook = Node.Sliced("Selectbtn", Picture.Load("parents/card-chosen"), new Insets(24), 196, 52);
    readonly Node badge = Ui.NewBadge("Badge").At(Anchor.TopRight, -10, -8).Scaled(0.55f);

    /// <param name="clickedSetting">The stored setting that is 1 once the tab has been pressed; null for no badge.</param>
    public TabSelection(string button, string textId, Node content, string? clickedSetting = null)
    {
        this.clickedSetting = clickedSetting;
        tabContent = content;
        btnTab = Card(button, 196, 52, selectedLook,
            Node.Label("Text", Say(textId), new TextStyle(22, Palette.Ink), 170).At(0, 3), badge);
        ShowBadge();
    }

    public Node btnTab { get; }

    public Node tabContent { get; }

    public bool IsSelected
    {
        get => tabContent.IsActive;
        set => tabContent.IsActive = selectedLook.IsActive = value;
    }

    bool IsNew => clickedSetting is not null && StoredSettings.Current.GetInt(clickedSetting) == 0;

    public void ShowBadge() => badge.Faded(1).IsActive = IsNew;

    /// <summary>True when this press took the badge away.</summary>
    public bool NotePressed()
    {
        if (!IsNew)
            return false;
        StoredSettings.Current.Set(clickedSetting!, 1);
        badge.FadeTo(0.2f, 0.5f).OnComplete(badge.Hide);
        return true;
    }
}
