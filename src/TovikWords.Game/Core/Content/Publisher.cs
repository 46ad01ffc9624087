using System.Text.Json;

namespace TovikWords.Game.Core.Content;

/// <summary>The maker's addresses. Each is null unless given as http(s); a control that leads nowhere is hidden.</summary>
public sealed class Publisher(JsonElement entries)
{
    public static Publisher Current => Stage.Current.Shared(static () =>
        Load(GameOptions.Current.PublisherFile ?? Path.Combine(Stage.Current.Options.ContentFolder, "publisher.json")));

    /// <summary>Where the app is rated.</summary>
    public Uri? StorePage => Address("storePage");

    /// <summary>The app's page on the maker's site, added to shared messages.</summary>
    public Uri? ProductPage => Address("productPage");

    /// <summary>The maker's other apps.</summary>
    public Uri? MoreApps => Address("moreApps");

    public Uri? FeedbackHost => Address("feedbackHost");

    public Uri? Privacy => Address("privacy");

    public Uri? Instagram => Address("instagram");

    public Uri? Facebook => Address("facebook");

    public Uri? Twitter => Address("twitter");

    public Uri? Pinterest => Address("pinterest");

    public Uri? VideoChannel => Address("videoChannel");

    public Uri? ColouringPages => Address("colouringPages");

    public Uri? Giphy => Address("giphy");

    /// <summary>The second service that carries the characters' animated stickers.</summary>
    public Uri? OtherGifService => Address("otherGifService");

    /// <summary>Everything of the maker's brand.</summary>
    public Uri? Shop => Address("shop");

    public Uri? ShopMerchandise => Address("shopMerchandise");

    public Uri? ShopBooks => Address("shopBooks");

    public Uri? ShopPrintOnDemand => Address("shopPrintOnDemand");

    public Uri? ShopWoodenToys => Address("shopWoodenToys");

    /// <summary>A file that cannot be read is a fault, and gives no addresses.</summary>
    public static Publisher Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return new Publisher(document.RootElement.Clone());
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFailure(exception))
        {
            Stage.Current.Faults.Record($"The publisher file {path} cannot be read: {exception.Message}");
            return new Publisher(default);
        }
    }

    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    Uri? Address(string key) =>
        entries.ValueKind == JsonValueKind.Object
        && entries.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.String
            ? WebAddress(value.GetString())
            : null;
}
