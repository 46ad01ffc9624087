/*
 * Turns a picture into the bytes of a one-page PDF, choosing the paper by locale and centring the
 * picture within the margins.
 */
using SkiaSharp;

namespace TovikWords.Game.Parents.Sharing;

/// <summary>A picture on one sheet of the local paper, as large as a printer's margins allow.</summary>
static class PrintedPage
{
    const float Margin = 24;

    static readonly SKSize A4 = new(595, 842);
    static readonly SKSize Letter = new(612, 792);

    public static byte[] Make(SKImage picture, string title, bool isLandscape, string locale)
    {
        // Only the part after the last dash counts: "en-US" gives Letter, while plain "en" gives
        // A4.
        var paper = locale.Split('-')[^1] is "US" or "CA" or "MX" or "PH" ? Letter : A4;
        var page = isLandscape ? SKRect.Create(paper.Height, paper.Width) : SKRect.Create(paper);
        using var bytes = new MemoryStream();
        using (var document = SKDocument.CreatePdf(bytes, SKDocumentPdfMetadata.Default with { Title = title }))
        {
            // Keeps the proportions: a square picture on upright A4 becomes 547 by 547, from 595 -
            // 2 × 24.
            var place = SKRect.Inflate(page, -Margin, -Margin).AspectFit(new SKSize(picture.Width, picture.Height));
            document.BeginPage(page.Width, page.Height).DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear));
            document.Close();
        }

        return bytes.ToArray();
    }
}
