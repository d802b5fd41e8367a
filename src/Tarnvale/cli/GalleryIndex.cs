/*
 * Builds the page as one string from the shots it is handed and touches no disk: GalleryCommand
 * writes the result beside the pictures, which the page links by relative name.
 */
using System.Net;
using System.Text;

namespace Tarnvale.Cli;

/// <summary>The gallery's index.html: every shot with its caption, in the order they were taken, on one page.</summary>
public static class GalleryIndex
{
    public const string FileName = "index.html";

    /// <summary>
    /// An empty list still gives a complete page, with nothing inside main.
    /// </summary>
    public static string Html(IReadOnlyList<GalleryShot> shots)
    {
        var html = new StringBuilder();
        // Not interpolated, so the CSS braces stand as they are; the blank last line ends the text
        // with a newline after main.
        html.Append("""
            <!DOCTYPE html>
            <html lang="en">
            <head>
            <meta charset="utf-8">
            <title>Tarnvale gallery</title>
            <style>
            body { background: #2b2f3a; color: #f0e6d2; font-family: sans-serif; margin: 24px; }
            h1 { font-weight: normal; }
            main { display: grid; grid-template-columns: repeat(auto-fill, minmax(420px, 1fr)); gap: 20px; }
            figure { margin: 0; background: #3a3f4d; padding: 8px; border-radius: 6px; }
            img { width: 100%; display: block; image-rendering: pixelated; }
            figcaption { padding: 6px 2px 0; }
            </style>
            </head>
            <body>
            <h1>Tarnvale: every scene and screen</h1>
            <main>

            """);
        foreach (var shot in shots)
        {
            // URL escaping comes first, then HTML encoding: "a b&c.png" becomes "a%20b%26c.png". A
            // slash would turn into %2F, so File must be a bare name. The encoded caption also has
            // its quotes escaped, which the alt attribute needs.
            string file = WebUtility.HtmlEncode(Uri.EscapeDataString(shot.File)), caption = WebUtility.HtmlEncode(shot.Caption);
            // The newline is appended apart because a raw string would keep \n as two characters.
            html.Append($"""<figure><a href="{file}"><img src="{file}" alt="{caption}"></a><figcaption>{caption}</figcaption></figure>""").Append('\n');
        }
        html.Append("</main>\n</body>\n</html>\n");
        return html.ToString();
    }
}
