using System.Globalization;
using System.Text;
using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Parents.Rating;

public enum FeedbackOutcome
{
    Failed,
    Delivered,
    Saved,
}

/// <summary>Takes a parent's feedback to the maker's server or, when there is none, to a file in the data folder.</summary>
public static class FeedbackPost
{
    const string Endpoint = "/feedback_api/userfeedback_api.php";
    const string ProductName = "Tovik's Words";

    // A redirected post would arrive as a bare GET, and its "200" would pass for a delivery.
    static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(15) });

    public static bool HasServer => Publisher.Current.FeedbackHost is not null;

    public static string FilePath => Path.Combine(Stage.Current.Device.DataFolder, "feedback.txt");

    /// <summary>Returns at once; the work is done on another thread.</summary>
    public static Task<FeedbackOutcome> PostUserFeedback(string feedback, string? language)
    {
        if (Publisher.Current.FeedbackHost is not { } host)
        {
            var (path, now) = (FilePath, Stage.Current.Device.Now);
            return Task.Run(() => Save(path, now, feedback));
        }

        KeyValuePair<string, string>[] fields =
        [
            new("feedback", feedback),
            new("appname", ProductName),
            new("language", string.IsNullOrEmpty(language) ? "EN" : language),
            new("appversion", typeof(FeedbackPost).Assembly.GetName().Version!.ToString(3)),
            new("platform", "Google"),
        ];
        return Task.Run(() => Post(SecureEndpoint(host), fields));
    }

    /// <summary>What a parent writes leaves this machine only over https.</summary>
    public static Uri SecureEndpoint(Uri host) =>
        host.IsLoopback
            ? new Uri(host, Endpoint)
            : new UriBuilder(Uri.UriSchemeHttps, host.Host, host.IsDefaultPort ? -1 : host.Port, Endpoint).Uri;

    static async Task<FeedbackOutcome> Post(Uri address, KeyValuePair<string, string>[] fields)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(fields) };
            using var answer = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            return answer.IsSuccessStatusCode ? FeedbackOutcome.Delivered : FeedbackOutcome.Failed;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return FeedbackOutcome.Failed;
        }
    }

    static FeedbackOutcome Save(string path, DateTime now, string feedback)
    {
        try
        {
            // Byte for byte, so that what is there already stays as it was, even where it is not text.
            byte[] earlier = File.Exists(path) ? File.ReadAllBytes(path) : [];
            var date = now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            AtomicFile.Write(path, [.. earlier, .. Encoding.UTF8.GetBytes($"{date}\n{feedback}\n\n")]);
            return FeedbackOutcome.Saved;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            return FeedbackOutcome.Failed;
        }
    }
}
