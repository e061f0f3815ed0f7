/*
 * Turns bitmaps into Skia images and writes Skia images to PNG files.
 */
using SkiaSharp;

namespace Emberdelve.Tools;

public static class Pictures
{
    public static SKImage ToImage(this Bitmap bitmap) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            bitmap.Pixels
        );

    public static void SavePng(this SKImage image, string path)
    {
        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = image.PeekPixels();
        // A low compression level trades file size for speed.
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        File.WriteAllBytes(path, data!.ToArray());
    }
}
