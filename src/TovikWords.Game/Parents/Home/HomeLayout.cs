using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Rating;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Home;

/// <summary>Speeches on the left; on the right the carousel, in the room that the buttons on offer leave it.</summary>
static class HomeLayout
{
    const float LeftWidth = 506;
    const float RightWidth = Carousel.PageWidth;
    const float HeadingHeight = 46;
    const float KeyHeight = 54;
    const float Gap = 6;
    const float FooterHeight = 56;

    public static Node Build(Setting_Home home)
    {
        var follow = FollowButtons(home);
        var height = AreaTab.PageSize.Y - (follow.Count > 0 ? FooterHeight : 0);
        var keys = KeyRows(home);
        var carouselHeight = height - keys.Count * (KeyHeight + Gap);
        var carousel = new Carousel(CarouselPages.Build(home, carouselHeight - Carousel.DotsHeight));
        var speeches = GameUIController.IsSpeechAvailable
            ? home.Player.Build("SpeechAudio", LeftWidth, height - HeadingHeight)
            : SpeechText(height - HeadingHeight);
        var signature = Node.Label("txt_Halvin", "", Reading(18), 150, 30);
        signature.Get<Text>().setTextWithID("txt_messagefromHalvin1");

        return Node.Fill("Home",
            Node.Area("Left", LeftWidth, height,
                Node.Label("Heading", GetTextFromID("txt_home_heading"), new TextStyle(30, Palette.Ink), 0, 40)
                    .Fitted(height: false).Pivoted(Anchor.Left).At(Anchor.TopLeft, 6, -19),
                signature.At(Anchor.TopRight, -78, -23),
                speeches.Pivoted(Anchor.Bottom).At(Anchor.Bottom)).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft),
            Node.Column("RightPanel", Gap, [carousel.Build("Carousel", carouselHeight), .. keys])
                .Sized(RightWidth, height).Pivoted(Anchor.TopRight).At(Anchor.TopRight),
            follow.Count == 0 ? null : Node.Row("SocialPanel", 8,
                [Node.Label("Follow", GetTextFromID("txt_home_follow"), new TextStyle(22, Palette.Ink), 116, 40), .. follow])
                .At(Anchor.Bottom, 0, 22)).With(home);
    }

    public static TextStyle Reading(float size) => new(size, Palette.Ink) { IsBold = false, Wraps = true, LineHeight = 1.2f };

    /// <summary>A slightly darker patch of the page.</summary>
    public static Node Inset(string name, params IEnumerable<Node?> children) =>
        Node.Group(name, children).With(new Image { Colour = Colour.Rgb(0xfbefd7), CornerRadius = 18 });

    static Node SpeechText(float height)
    {
        const float width = LeftWidth - 56;
        var heading = new TextStyle(24, Palette.Ink) { Alignment = Anchor.Left };
        var paragraphs = Speech.All.SelectMany(speech => new[]
        {
            Node.Label("Title", speech.Title, heading with { Colour = speech.Hue.Outline }, width, 42),
            Node.Label("Words", speech.Words, Reading(21) with { Alignment = Anchor.TopLeft, BestFit = false }, width)
                .Fitted(width: false),
        });
        var content = Node.Column("Content", 4, paragraphs).Fitted().Pivoted(Anchor.Top).At(Anchor.Top);
        return Inset("SpeechText", Ui.ScrollList("Scroll", width + 10, height - 24, content).At(-8, 0)).Sized(LeftWidth, height);
    }

    static List<Node> KeyRows(Setting_Home home)
    {
        List<Key> keys = [];
        if (ScreenCatalogue.Has(Setting_Home.StoryScreen) && StoredSettings.Current.GetInt("IsDeviceSupportVideo", 1) != 0)
            keys.Add(new("btnOurstory", Hue.Plum, "txt_home_story", "icons/play", home.OnOurStory));
        if (ScreenCatalogue.Has(Setting_Home.GifScreen)
            && (Publisher.Current.Giphy ?? Publisher.Current.OtherGifService) is not null)
            keys.Add(new("btnAnimatedGifs", Hue.Pink, "txt_home_gifs", "icons/heart", home.OnAnimatedGifs));
        if (StorePage.IsOffered)
            keys.Add(new("btnRateUs", Hue.Leaf, "txt_home_rate", "icons/star", home.OnRateUs));
        if (GameDataManager.Instance.IsNativeShareEnable)
            keys.Add(new("Share", Hue.Blue, "txt_home_share", "icons/share", home.OnShare));

        List<Node> rows = [.. keys.Chunk(2).Select(pair => InOneSize(Node.Row("Keys", Gap, pair.Select(key => key.Bind(Ui.TextButton(
            key.Name, key.Hue, GetTextFromID(key.TextId), (RightWidth + Gap) / pair.Length - Gap, KeyHeight, key.Icon))))
            .Sized(RightWidth, KeyHeight)))];
        if (Publisher.Current.VideoChannel is not null)
            rows.Insert(0, ChannelButton(home));
        return rows;
    }

    // A class rather than a tuple, so that the queries below use code already readied rather than code made for a tuple
    // of a hue, compiled on the frame that opens the parents' area.
    sealed record Key(string Name, Hue Hue, string TextId, string Icon, Func<Node, Node> Bind);

    // Keys side by side are lettered alike, in the size that the longest of them fits in.
    static Node InOneSize(Node row)
    {
        var labels = row.Children.Select(key => key.Find("Text")!.Get<Text>()).ToList();
        var size = labels.Min(label => label.FontSize);
        foreach (var label in labels)
            label.Style = label.Style with { Size = size };
        return row;
    }

    static Node ChannelButton(Setting_Home home)
    {
        var (name, textId) = Stage.Current.Random.Next(2) == 0
            ? ("banner_abc", "txt_home_channel_1")
            : ("banner_123", "txt_home_channel_2");
        home.Hand = Ui.HelpHand("Hand").At(Anchor.Right, -6, -28).Scaled(0.7f).Ordered(1).Hidden();
        var banner = Ui.TextButton(name, Hue.Coral, GetTextFromID(textId), RightWidth, KeyHeight, "icons/play");
        return home.OnVideoChannel(Node.Area("btnYoutubeVideo", RightWidth, KeyHeight, banner, home.Hand));
    }

    static List<Node> FollowButtons(Setting_Home home)
    {
        var maker = Publisher.Current;
        (string Name, Hue Hue, Uri? Page)[] sites =
        [
            ("Instagram", Hue.Pink, maker.Instagram),
            ("Facebook", Hue.Blue, maker.Facebook),
            ("Twitter", Hue.Teal, maker.Twitter),
            ("Pinterest", Hue.Amber, maker.Pinterest),
            ("Youtube", Hue.Coral, maker.VideoChannel),
        ];
        return [.. sites.Where(site => site.Page is not null).Select(site => home.OnFollow(
            Ui.Card(site.Name, site.Hue, 138, 48,
                Node.Label("Text", GetTextFromID($"txt_follow_{site.Name}"), new TextStyle(20, Palette.Ink), 120).At(0, 3)),
            site.Page!))];
    }
}
