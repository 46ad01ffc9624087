using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Area;

/// <summary>
/// A cream page in the meadow, with tabs along its top and a parent to either side. A tab's content is built when
/// it is first shown: until then nothing in it could run, and building all of them made the area slow to open.
/// </summary>
sealed class AreaLayout
{
    const float TabWidth = 204;

    readonly List<(AreaTab Tab, Node Button)> tabs;
    readonly Dictionary<AreaTab, Node> contents = [];
    readonly Node panels;

    public AreaLayout(IReadOnlyList<AreaTab> offered, Action<AreaTab, Node> onTab, Action<Node> onClose)
    {
        tabs = [.. offered.Select(tab => (tab, TabButton(tab)))];
        foreach (var (tab, button) in tabs)
            button.OnClick(() => onTab(tab, button));

        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopRight, -54, -52);
        var (width, height) = (AreaTab.PageSize.X, AreaTab.PageSize.Y);
        panels = Node.Area("Panels", width, height);
        ContentOf(offered[0]);
        Root = Node.Fill("ParentsArea",
                Backdrop.Build("Backdrop").StillingBelow(),
                Node.Group("MainContent",
                    Parent(Cast.Father()).At(-506, -304).Scaled(0.6f),
                    Parent(Cast.Mother()).At(508, -304).Scaled(-0.66f, 0.66f),
                    Ui.Panel("Page", width + 36, height + 40, panels).At(0, -44),
                    Node.Row("Header", 12, tabs.Select(tab => tab.Button)).At(0, 262)),
                close.OnClick(() => onClose(close)))
            .Blocking().With(new DimsMainScreen(), new ExplicitKeyboardNavigation(tabs.Select(tab => tab.Button)));
    }

    public Node Root { get; }

    /// <summary>Leaves only the landscape, for a page that opens over the area without a backdrop of its own.</summary>
    public void StandAside(bool isAside)
    {
        foreach (var part in Root.Children.Skip(1))
            part.Alpha = isAside ? 0 : 1;
    }

    public void Show(AreaTab shown)
    {
        foreach (var (tab, button) in tabs)
        {
            button.Find("Selected")!.IsActive = tab == shown;
            if (tab == shown)
                ContentOf(tab).Show();
            else if (contents.TryGetValue(tab, out var content))
                content.Hide();
        }
    }

    // Built hidden, so that it first comes to life when it is shown, as a tab that had been built with the area would.
    Node ContentOf(AreaTab tab)
    {
        if (!contents.TryGetValue(tab, out var content))
            contents[tab] = content = panels.Add(ScreenCatalogue.Build(tab.Content)!.Stretched().Hidden());
        return content;
    }

    static Node Parent(Node figure) => figure.With(new WavingParent(firstAfter: 0.5f, waveFor: 5, restFor: 5));

    static Node TabButton(AreaTab tab) => Card(tab.Button, TabWidth, 72,
        Node.Sliced("Selected", Picture.Load("parents/card-chosen"), new Insets(24), TabWidth, 72,
            Node.Art("Pointer", "parents/card-pointer").At(Anchor.Bottom, 0, -4)),
        Ui.RoundIcon("Icon", tab.Hue, tab.Icon, 48).At(Anchor.Left, 36, 2),
        Line("Text", Say($"txt_area_{tab.Panel}"), 25, TabWidth - 80, 68, 3));
}
