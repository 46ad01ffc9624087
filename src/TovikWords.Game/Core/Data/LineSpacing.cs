namespace TovikWords.Game.Core.Data;

/// <summary>Opens up the lines of its node's <see cref="Text"/> in English.</summary>
public sealed class LineSpacing : Component
{
    protected override void Enabled()
    {
        var text = Node.Get<Text>();
        text.Style = text.Style with { LineHeight = LocaleManager.Instance.currentLocale == Locale.English ? 1.3f : 1 };
    }
}
