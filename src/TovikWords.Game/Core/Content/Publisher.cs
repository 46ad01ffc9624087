using System.Text.Json;
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Content;

/// <summary>The maker's addresses. Each is null unless given as http(s); a control that leads nowhere is hidden.</summary>
public sealed class Publisher(JsonElement entries, string folder = "")
{
    public static Publisher Current => Stage.Current.Shared(static () =>
        Load(GameOptions.Current.PublisherFile ?? Path.Combine(Stage.Current.Options.ContentFolder, "publisher.json")));

    /// <summary>The kinds of the maker's products, each a list in the file; "apps" are for children, "parentApps" for their parents.</summary>
    public static IReadOnlyList<string> ProductKinds { get; } = ["apps", "parentApps", "videos", "books", "shirts", "toys"];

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
            return new Publisher(document.RootElement.Clone(), Path.GetDirectoryName(Path.GetFullPath(path)) ?? "");
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskFailure(exception))
        {
            Stage.Current.Faults.Record($"The publisher file {path} cannot be read: {exception.Message}");
            return new Publisher(default);
        }
    }

    /// <summary>
    /// The products of one kind that have a title and an http(s) address. A picture is an SVG in the file's folder or below it; the
    /// path is null when there is none.
    /// </summary>
    public IReadOnlyList<Product> Products(string kind)
    {
        if (entries.ValueKind != JsonValueKind.Object || !entries.TryGetProperty(kind, out var list)
            || list.ValueKind != JsonValueKind.Array)
            return [];
        List<Product> products = [];
        foreach (var item in list.EnumerateArray().Where(item => item.ValueKind == JsonValueKind.Object))
        {
            if (Text(item, "title") is not { Length: > 0 } title || WebAddress(Text(item, "address")) is not { } address)
                continue;
            var picture = Text(item, "picture") is { } name && name.Split('/').All(SafeNames.IsFileName) && name.EndsWith(".svg", StringComparison.Ordinal)
                ? Path.Combine(folder, name)
                : null;
            products.Add(new Product($"{kind}{products.Count + 1}", title, address, picture is not null && File.Exists(picture) ? picture : null));
        }

        return products;
    }

    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    static string? Text(JsonElement item, string key) =>
        item.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()?.Trim() : null;

    Uri? Address(string key) =>
        entries.ValueKind == JsonValueKind.Object
        && entries.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.String
            ? WebAddress(value.GetString())
            : null;
}

/// <summary>One of the maker's apps, videos, books, shirts or toys.</summary>
/// <param name="Name">The name of its card: the kind and its place in the list, such as "books2".</param>
public sealed record Product(string Name, string Title, Uri Address, string? PicturePath);
