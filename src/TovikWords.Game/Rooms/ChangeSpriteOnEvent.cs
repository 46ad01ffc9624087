namespace TovikWords.Game.Rooms;

/// <summary>A picture that changes to the next of its pictures at each tap.</summary>
public sealed class ChangeSpriteOnEvent(IReadOnlyList<(string Name, string Picture)> lstofImages) : Component
{
    public int CurrentIndex { get; private set; }

    /// <summary>The name of the picture on show.</summary>
    public string Showing => lstofImages[CurrentIndex].Name;

    protected override void Created() => Show();

    public void OnImageChangebuttonClick()
    {
        CurrentIndex = (CurrentIndex + 1) % lstofImages.Count;
        Show();
        Node.PunchScale(0.08f, 0.4f);
    }

    void Show() => Node.Get<Image>().Picture = Picture.Load(lstofImages[CurrentIndex].Picture);
}
