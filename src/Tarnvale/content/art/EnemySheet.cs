using Tarnvale.Engine.Rendering;

namespace Tarnvale.Content.Art;

/// <summary>
/// A review sheet of one stage's enemies put together as the game shows them: a row per enemy with its resting
/// body, the poses of its idle motion and its hit picture, each on a cell half light and half dark ground, so a
/// reviewer sees each figure whole and how its rim reads on either. Long rosters run over several pages.
/// </summary>
public static class EnemySheet
{
    static readonly Rgba light = Rgba.Hex(0xb8c4b0), dark = Rgba.Hex(0x262a36), back = Rgba.Hex(0x2b2f3a);
    const int Gap = 8;

    public static List<byte[]> Render(int stage)
    {
        var rows = new List<List<Sprite[]>>();
        int cellW = 0, columns = 0;
        for (int i = 0; i < EnemyRoster.Count(stage); i++)
        {
            var parts = EnemyBodyArt.Get(stage, i);
            int poses = 1;
            foreach (var part in parts) poses = Math.Max(poses, part.Frames.Count);
            var row = new List<Sprite[]>();
            for (int pose = 0; pose < poses; pose++)
            {
                var layers = new Sprite[parts.Count];
                for (int p = 0; p < parts.Count; p++)
                    layers[p] = ArtCatalogue.FindSprite(parts[p].Frames.Count > pose ? parts[p].Frames[pose] : parts[p].Key)!;
                row.Add(layers);
            }
            row.Add([ArtCatalogue.FindSprite(EnemyBodyArt.AttackKey(stage, i))!]);
            rows.Add(row);
            cellW = Math.Max(cellW, (int)row[0][0].PixelSize.X);
            columns = Math.Max(columns, row.Count);
        }
        int width = Gap + columns * (cellW + Gap);
        var pages = new List<byte[]>();
        for (int first = 0; first < rows.Count;)
        {
            int height = Gap, last = first;
            while (last < rows.Count && (last == first || height + (int)rows[last][0][0].PixelSize.Y + Gap <= ContactSheet.MaxPageHeight))
                height += (int)rows[last++][0][0].PixelSize.Y + Gap;
            var sheet = new PixelCanvas(width, height);
            sheet.FillRect(0, 0, width, height, back);
            int top = Gap;
            for (int r = first; r < last; r++)
            {
                int h = (int)rows[r][0][0].PixelSize.Y;
                for (int c = 0; c < rows[r].Count; c++)
                {
                    int left = Gap + c * (cellW + Gap);
                    sheet.FillRect(left, top, cellW / 2, h, light);
                    sheet.FillRect(left + cellW / 2, top, cellW - cellW / 2, h, dark);
                    foreach (var layer in rows[r][c]) ContactSheet.Draw(sheet, layer, left + (cellW - (int)layer.PixelSize.X) / 2, top);
                }
                top += h + Gap;
            }
            pages.Add(ContactSheet.Encode(sheet));
            first = last;
        }
        return pages;
    }
}
