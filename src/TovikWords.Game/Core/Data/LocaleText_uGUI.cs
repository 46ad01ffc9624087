namespace TovikWords.Game.Core.Data;

/// <summary>Keeps its node's <see cref="Text"/> on an entry of the string table. Without an id, it looks its text up.</summary>
public sealed class LocaleText_uGUI(string id = "") : Component
{
    public string txtID { get; set; } = id;

    internal TextFormation? Formation { get; set; }

    protected override void Enabled()
    {
        if (txtID.Length == 0)
            txtID = LocaleManager.Instance.GetIDFromText(Node.Get<Text>().Value);
        Listen(LocaleManager.OnLocaleChangedEvent, _ => Show());
        Show();
    }

    void Show()
    {
        if (Formation is null)
            Node.Get<Text>().setTextWithID(txtID);
        else
            Node.Get<Text>().setFormattedTextWithID(txtID, Formation);
    }
}
