using SkiaSharp;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Sharing;

/// <summary>
/// Sharing saves a picture in the user's pictures folder, shows it, and puts the message on the clipboard.
/// Printing does the same with a one-page PDF.
/// </summary>
public sealed class NativeShareController : Singleton<NativeShareController>
{
    const int LongSide = 2000;

    public enum nativeSharePlace
    {
        settingScreen,
        quickFacts,
        ourMission,
        whyItsFree,
        addEditUser,
        kidsEducation,
        ourStory,
        other,
        certificate,
    }

    /// <summary>Set just before sharing a certificate, for a message about it; cleared by the share.</summary>
    public bool isFromCertificate { get; set; }

    /// <summary>Stands in for the app's own picture in the next request that brings none.</summary>
    public Picture? imageShareSprite { get; set; }

    public nativeSharePlace sharePlace { get; private set; }

    static string Title => LocalizationExtention.GetTextFromID("txt_gamename");

    /// <summary>Null when there is no readable picture at that path.</summary>
    public static SKImage? LoadImageFromFilePath(string filePath) =>
        File.Exists(filePath) ? SKImage.FromEncodedData(filePath) : null;

    /// <param name="ApplicationName">The app to share with. A desktop has none installed, so every name shares alike.</param>
    /// <param name="filePath">The picture to share; empty for the app's own.</param>
    public void onNativeShare(string ApplicationName, nativeSharePlace screenName, string filePath)
    {
        sharePlace = screenName;
        onNativeShareWithImage(filePath);
    }

    public void onNativeShareWithImage(string filePath) => Run(ShareWithImage, filePath);

    /// <param name="screenType">What is being printed, as a word for the document's title.</param>
    public void PrintButtonClicked(string orientation, string screenType, string filePath)
    {
        var jobName = $"{Title} {screenType}";
        using var picture = TakePicture(filePath);
        var pdf = PrintedPage.Make(picture, jobName, orientation == "Landscape", Stage.Device.Locale);
        if (Save(jobName, ".pdf", pdf) is { } path)
            ShareNotice.Show(Stage.Device.OpenFile(path) ? "txtPrintOpened" : "txtPrintSaved", path);
    }

    public void clearShareImage() => imageShareSprite = null;

    /// <summary>Never over an earlier file. Null, after telling the user, when the disk refuses.</summary>
    static string? Save(string name, string extension, ReadOnlySpan<byte> content)
    {
        try
        {
            var folder = Directory.CreateDirectory(Stage.Device.PicturesFolder).FullName;
            var path = Enumerable.Range(1, int.MaxValue)
                .Select(copy => Path.Combine(folder, (copy == 1 ? name : $"{name} {copy}") + extension))
                .First(candidate => !Path.Exists(candidate));
            AtomicFile.Write(path, content);
            return path;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            ShareNotice.ShowFailure(exception);
            return null;
        }
    }

    IEnumerator<Wait> ShareWithImage(string filePath)
    {
        var message = isFromCertificate && filePath.Length > 0
            ? LocalizationExtention.GetTextFromID($"txtCertiShare{Stage.Random.Next(1, 4)}").Replace("###", Title)
            : LocalizationExtention.GetTextFromID("txtOurStory_message");
        isFromCertificate = false;
        yield return Wait.EndOfFrame;

        using var picture = TakePicture(filePath);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        if (Save(Title, ".png", png.AsSpan()) is not { } path)
            yield break;
        Stage.Device.Clipboard = $"{message} {Publisher.Current.ProductPage?.AbsoluteUri}".TrimEnd();
        Stage.Device.OpenFile(path);
        ShareNotice.Show("txtShareSaved", path);
    }

    SKImage TakePicture(string filePath)
    {
        var standIn = imageShareSprite;
        clearShareImage();
        return LoadImageFromFilePath(filePath)
            ?? Renderer.Snapshot(standIn is null ? AppPicture() : Node.Art("Picture", standIn), LongSide, Colour.White);
    }

    static Node AppPicture() => Node.Art("Picture", "sharing/friends",
        Node.Label("Title", Title, new TextStyle(104, Hue.Coral.Main) { OutlineWidth = 10 }, 800, 140).At(0, 235),
        Node.Label("Subject", LocalizationExtention.GetTextFromID("txtOurStory_subject"),
            new TextStyle(36, Palette.Ink) { OutlineWidth = 5 }, 800, 56).At(0, 145));
}
