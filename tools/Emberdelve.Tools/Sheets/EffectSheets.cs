/*
 * Photographs each particle effect at five points of its life. Moments starts a fresh driver for
 * every effect, plays it forward and captures the middle of the screen each time. The cells are
 * made lazily, so the driver lives until the last picture of its effect has been taken.
 */
namespace Emberdelve.Tools;

/// <summary>Five moments of every particle effect, at the size at which the field shows it.</summary>
public sealed class EffectSheets : ISheetSource
{
    private const float FieldOrthographicSize = 14;
    private const float Scale = 0.4f;
    private const float CellUnits = 350;

    /// <summary>
    /// These must ascend, as the clock only runs forward. The first also marks the cell that
    /// carries the effect's name.
    /// </summary>
    private static readonly float[] SharesOfLife = [0.1f, 0.25f, 0.45f, 0.7f, 0.9f];
    private static readonly Color Ground = Color.FromHex("#4a7747");

    public IEnumerable<Sheet> Sheets => [new("recipes", () => Effects.Library.Names.SelectMany(Moments))];

    private static IEnumerable<(string, Bitmap)> Moments(string name)
    {
        using var driver = new HeadlessDriver(isPresenting: true);
        var effect = new ParticleEffect(name);
        driver.LoadScene(root =>
        {
            root.AddOnChild(new Camera { OrthographicSize = FieldOrthographicSize, Background = Ground });
            root.AddOnChild(effect);
        });
        foreach (var share in SharesOfLife)
        {
            // An effect whose longest lifetime is 2 s is captured at about 0.2, 0.5, 0.9, 1.4 and
            // 1.8 s.
            driver.PlayUntil(() => Time.Now >= share * effect.LongestLifetime);
            var label = share == SharesOfLife[0] ? name : $"{Time.Now:0.00} s";
            yield return (label, Studio.Capture(Rect.FromCenter(Screen.Size / 2, new(CellUnits)), Scale));
        }
    }
}
