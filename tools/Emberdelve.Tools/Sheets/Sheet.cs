using SkiaSharp;

namespace Emberdelve.Tools;

/// <summary>Labelled pictures in a grid, saved as one or more pages.</summary>
/// <param name="Cells">Called only if the sheet is wanted.</param>
public sealed record Sheet(string Name, Func<IEnumerable<(string Label, Bitmap Picture)>> Cells)
{
    private const int Gap = 8;
    private const int LabelHeight = 18;
    private const float LabelSize = 13;

    // Cells alternate between the panels' violet and the field's sand: a picture must read on both.
    private static readonly SKColor Paper = new(0x1d, 0x15, 0x27);
    private static readonly SKColor[] Backdrops = [new(0x43, 0x36, 0x5c), new(0xd6, 0xb1, 0x7c)];

    public int CellSize { get; init; } = 140;
    public int Columns { get; init; } = 10;
    public int RowsPerPage { get; init; } = 8;

    /// <summary>
    /// Draws every picture of a page at one scale, that of its largest, rather than each as large as its cell allows:
    /// frames whose canvas grows to make room for a lunge then show the figure at its true size.
    /// </summary>
    public bool OneScale { get; init; }

    /// <summary>Writes the pages and gives their paths.</summary>
    public IEnumerable<string> Save(string directory)
    {
        foreach (var (index, page) in Cells().Chunk(Columns * RowsPerPage).Index())
        {
            var path = Path.Combine(directory, index == 0 ? $"{Name}.png" : $"{Name}-{index + 1}.png");
            SavePage(page, path);
            yield return path;
        }
    }

    private void SavePage((string Label, Bitmap Picture)[] cells, string path)
    {
        var (stepX, stepY) = (CellSize + Gap, CellSize + LabelHeight + Gap);
        var rows = (cells.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(Gap + Math.Min(cells.Length, Columns) * stepX, Gap + rows * stepY)
        );
        surface.Canvas.Clear(Paper);
        float? pageScale = OneScale
            ? MathF.Min(1, (float)CellSize / cells.Max(cell => Math.Max(cell.Picture.Width, cell.Picture.Height)))
            : null;
        foreach (var (index, (label, picture)) in cells.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var box = SKRect.Create(Gap + column * stepX, Gap + row * stepY, CellSize, CellSize);
            DrawPicture(surface.Canvas, box, picture, Backdrops[row % Backdrops.Length], pageScale);
            DrawLabel(surface.Canvas, box, label);
        }
        using var image = surface.Snapshot();
        image.SavePng(path);
    }

    private static void DrawPicture(SKCanvas canvas, SKRect box, Bitmap picture, SKColor backdrop, float? pageScale)
    {
        using var paint = new SKPaint { Color = backdrop };
        using var image = picture.ToImage();
        canvas.DrawRect(box, paint);
        var scale = pageScale ?? MathF.Min(1, box.Width / Math.Max(picture.Width, picture.Height));
        var (width, height) = (picture.Width * scale, picture.Height * scale);
        var area = SKRect.Create(box.MidX - width / 2, box.MidY - height / 2, width, height);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
    }

    private static void DrawLabel(SKCanvas canvas, SKRect box, string label)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, LabelSize);
        font.ScaleX = MathF.Min(1, box.Width / font.MeasureText(label));
        canvas.DrawText(label, box.MidX, box.Bottom + LabelSize + 1, SKTextAlign.Center, font, paint);
    }
}
